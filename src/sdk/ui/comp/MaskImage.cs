using System.Numerics;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>
/// A huge centred image behind or in front of a pop-up's content: the dimming mask, or a transparent click blocker.
/// It takes every click that reaches it, also when fully transparent.
/// </summary>
public sealed class MaskImage : Behaviour
{
    /// <summary>The image colour.</summary>
    public Color ColorImg;

    /// <summary>Sibling position: 0 or less makes it the first child, else its child index.</summary>
    public int IZOrder = -1;

    /// <summary>A dimming mask at the settings' opacity, as the first child of <paramref name="target"/>.</summary>
    public static MaskImage Create(Node target) => Create(target, new Color(0f, 0f, 0f, SDKConfig.instance.iDialogMaskOpacity / 255f), -1);

    /// <summary>A mask of a colour at a sibling position under <paramref name="target"/>.</summary>
    public static MaskImage Create(Node target, Color color, int iZOrder)
    {
        var node = new Node("CustomMask", target.Engine);
        node.SetParent(target, keepWorldPose: true);
        node.LocalRotation = Quaternion.Identity;
        var mask = node.AddComponent<MaskImage>();
        mask.ColorImg = color;
        mask.IZOrder = iZOrder;
        return mask;
    }

    /// <summary>Moves the node to its sibling position.</summary>
    public void UpdateZOrder()
    {
        if (IZOrder <= 0)
        {
            Node.SetAsFirstSibling();
        }
        else
        {
            Node.SiblingIndex = IZOrder;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        var image = Node.GetOrAddComponent<Image>();
        var rect = Node.Rect ?? Node.GetOrAddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(1000f);
        Node.LocalScale = new Vector3(10f);
        Node.LocalPosition = Vector3.Zero;
        var layer = Engine.Layers.NameToLayer(SDKConfig.instance.sUIGroup);
        if (layer >= 0)
        {
            Node.Layer = layer;
        }
        image.Color = ColorImg;
        UpdateZOrder();
    }
}
