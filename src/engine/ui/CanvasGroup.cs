namespace Vorn.Engine;

/// <summary>Fades a subtree and switches its pointer input; nested groups multiply their alphas.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of everything below, 0–1, multiplied with the graphics' own.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (_alpha != value)
            {
                _alpha = value;
                MarkDirty();
            }
        }
    }

    /// <summary>False to let pointer hits pass through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False to make the controls below not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True to stop the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => MarkDirty();

    /// <inheritdoc />
    protected internal override void OnDisable() => MarkDirty();

    private void MarkDirty()
    {
        if (IsCreated)
        {
            Engine.Ui.MarkDirty();
        }
    }

    /// <summary>The alpha, raycast and interaction state that the groups above a node give it.</summary>
    internal static (float Alpha, bool Blocks, bool Interactable) Resolve(Node node)
    {
        var alpha = 1f;
        var blocks = true;
        var interactable = true;
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
            {
                continue;
            }
            alpha *= group._alpha;
            blocks &= group.BlocksRaycasts;
            interactable &= group.Interactable;
            if (group.IgnoreParentGroups)
            {
                break;
            }
        }
        return (alpha, blocks, interactable);
    }
}
