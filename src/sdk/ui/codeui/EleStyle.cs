using System.Numerics;

namespace Vorn.CodeUI;

/// <summary>The look of an element: placement, pivot, components and a deferred operation.</summary>
public partial class EleStyle
{
    /// <summary>Stretch over the parent with no offsets instead of using position and size.</summary>
    public bool bFillUp;

    /// <summary>Anchored position.</summary>
    public Vector2 position = Vector2.Zero;

    /// <summary>Size relative to the anchors; 0 on an axis leaves that extent to layouts.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Pivot, top left by default.</summary>
    public Vector2 pivot = new(0f, 1f);

    /// <summary>Component types got or added on the element's node.</summary>
    public List<Type>? lComps;

    /// <summary>Explicit anchors and offsets, applied after size and pivot.</summary>
    public EleStyleEx? styleEx;

    /// <summary>Runs on the element once the whole tree exists.</summary>
    public Action<EleNode>? exOperation;
}

/// <summary>Anchors and offsets that a style applies after size and pivot.</summary>
public class EleStyleEx
{
    /// <summary>Upper-right anchor.</summary>
    public Vector2 anchorMax = Vector2.One;

    /// <summary>Lower-left anchor.</summary>
    public Vector2 anchorMin = Vector2.Zero;

    /// <summary>Upper-right corner offset.</summary>
    public Vector2 offsetMax = Vector2.Zero;

    /// <summary>Lower-left corner offset.</summary>
    public Vector2 offsetMin = Vector2.Zero;
}

/// <summary>Button colours, channels as fractions.</summary>
public class ButtonStyle
{
    /// <summary>Background colour.</summary>
    public Engine.Color bgColor;

    /// <summary>Text colour.</summary>
    public Engine.Color fontColor;
}
