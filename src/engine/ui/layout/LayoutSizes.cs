using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// The minimum, preferred and flexible sizes of a node along an axis (0 = width, 1 = height): a layout element's
/// values where set, else the largest of its layout group's and its graphics'.
/// </summary>
public static class LayoutSizes
{
    /// <summary>The smallest size.</summary>
    public static float Min(Node node, int axis)
    {
        var element = Element(node);
        if (element is not null && element.Min(axis) >= 0f)
        {
            return element.Min(axis);
        }
        return node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group.TotalMin(axis) : 0f;
    }

    /// <summary>The wanted size, never below <see cref="Min"/>.</summary>
    public static float Preferred(Node node, int axis)
    {
        var min = Min(node, axis);
        var element = Element(node);
        if (element is not null && element.Preferred(axis) >= 0f)
        {
            return MathF.Max(min, element.Preferred(axis));
        }
        var preferred = 0f;
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            preferred = group.TotalPreferred(axis);
        }
        // By index: a foreach over the read-only list would box its enumerator on every layout.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is TextGraphic { IsActiveAndEnabled: true } text)
            {
                preferred = MathF.Max(preferred, axis == 0 ? text.PreferredWidth : text.PreferredHeight);
            }
            else if (component is Image { IsActiveAndEnabled: true, Sprite: { } sprite })
            {
                preferred = MathF.Max(preferred, axis == 0 ? sprite.Size.X : sprite.Size.Y);
            }
        }
        return MathF.Max(min, preferred);
    }

    /// <summary>The share of space left over.</summary>
    public static float Flexible(Node node, int axis)
    {
        var element = Element(node);
        if (element is not null && element.Flexible(axis) >= 0f)
        {
            return element.Flexible(axis);
        }
        return node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group.TotalFlexible(axis) : 0f;
    }

    /// <summary>True when a layout group leaves the node out.</summary>
    public static bool Ignores(Node node) => Element(node) is { IgnoreLayout: true };

    /// <summary>The current size of a rectangle along an axis.</summary>
    internal static float Current(UiRect rect, int axis)
    {
        var size = rect.Size;
        return axis == 0 ? size.X : size.Y;
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static LayoutElement? Element(Node node) => node.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element ? element : null;
}
