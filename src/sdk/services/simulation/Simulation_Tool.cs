using System.Numerics;
using Vorn.Engine;

namespace Vorn;

/// <summary>Whether ad and banner simulations show, and the small UI builders they use.</summary>
public static class Simulation_Tool
{
    /// <summary>
    /// False outside editor mode unless the host reports debug mode; false when <paramref name="bEnableAd"/> and the ads
    /// switch is off; otherwise true unless the settings switch simulations off.
    /// </summary>
    public static bool IsShowSimulation(bool bEnableAd)
    {
        if (!EngineAPI.IsEditorMode && !vorn.package.IsDebugMode())
        {
            return false;
        }
        if (bEnableAd && !vorn.ad.IsEnableAd())
        {
            return false;
        }
        return !SDKConfig.instance.bNoShowSimulation;
    }

    /// <summary>Puts the node under the top persistent canvas as its own overlay canvas of that order, stretched over it.</summary>
    public static UiRect AddToTopPersistCanvas(Node obj, int iOrder)
    {
        obj.SetParent(ModuleEntry.GetModuleInternal<WindowCommon>().TopPersistCanvas.Node, keepWorldPose: false);
        vorn.ui.TNode.InternalCanvas(obj, iOrder, true);
        return obj.Rect!;
    }

    /// <summary>An image of that size (pixels) and colour on a new node.</summary>
    public static Image CreateImage(float width, float height, Color color)
    {
        var image = NewNode("Image", width, height).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A text of that size, content, font size and colour on a new node.</summary>
    public static Label CreateText(float width, float height, string text, int iFontSize, Color color)
    {
        var label = NewNode("Text", width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = iFontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A plain full-size panel.</summary>
    public static Image CreatePanel()
    {
        var image = NewNode("Panel", 100f, 100f).AddComponent<Image>();
        image.Rect.Fill();
        return image;
    }

    /// <summary>Does nothing.</summary>
    public static void Clear()
    {
    }

    private static Node NewNode(string name, float width, float height)
    {
        var node = new Node(name, Engine.Engine.Current);
        node.AddComponent<UiRect>().SizeDelta = new Vector2(width, height);
        return node;
    }
}
