namespace Vorn.Engine.Tests;

/// <summary>A headless engine over a temporary assets folder, stepped at 60 frames a second.</summary>
internal class TestEngine(EngineSetup? setup = null) : EngineRig(setup)
{
    /// <summary>Runs frames until <paramref name="condition"/> holds, checked before each; fails after <paramref name="limit"/> frames.</summary>
    public void RunUntil(Func<bool> condition, int limit = 3000) => RunUntil(condition, (int?)limit);
}

/// <summary>Records its callbacks into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal = [];

    public string Tag = "p";

    public Action<Probe>? WhenCreated;

    public Action<Probe>? WhenDisabled;

    protected internal override void OnCreate()
    {
        Journal.Add($"{Tag}.create");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnEnable() => Journal.Add($"{Tag}.enable");

    protected internal override void OnStart() => Journal.Add($"{Tag}.start");

    protected internal override void OnUpdate() => Journal.Add($"{Tag}.update");

    protected internal override void OnLateUpdate() => Journal.Add($"{Tag}.late");

    protected internal override void OnDisable()
    {
        Journal.Add($"{Tag}.disable");
        WhenDisabled?.Invoke(this);
    }

    protected internal override void OnDestroy() => Journal.Add($"{Tag}.destroy");
}
