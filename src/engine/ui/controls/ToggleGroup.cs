namespace Vorn.Engine;

/// <summary>Keeps at most one of its toggles on. It never turns one on by itself.</summary>
public sealed class ToggleGroup : Component
{
    [NonSerialized]
    private readonly List<Toggle> _toggles = [];

    /// <summary>True to let a click turn the last toggle that is on off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>True when one of the toggles is on.</summary>
    public bool AnyTogglesOn()
    {
        foreach (var toggle in _toggles)
        {
            if (toggle.IsOn)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != on)
            {
                toggle.IsOn = false;
            }
        }
    }
}
