using System.Numerics;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The simulated banner: a translucent blue strip with a red label at the top or bottom of the screen, shown in
/// editor mode and on a host in debug mode next to the real banner.
/// </summary>
public sealed class Simulation_Banner : ModuleAbstract
{
    private const int StripOrder = 30500;

    /// <summary>Height of the strip in canvas units.</summary>
    public int iBannerHeight;

    /// <summary>True until a position is set: the strip lies at the top.</summary>
    public bool bTop = true;

    private Node? _nodeRoot;

    /// <summary>Ready at once.</summary>
    public Simulation_Banner()
    {
        iBannerHeight = 100;
        bInitEnd = true;
    }

    /// <summary>Shows the strip where the settings last asked, while simulations show.</summary>
    public void ShowBanner()
    {
        var root = Root;
        if (!Simulation_Tool.IsShowSimulation(true))
        {
            return;
        }
        vorn.log.Dev("Simulation_AD_Banner ShowBanner");
        root.SetActive(true);
        SetBannerPosition(SDKConfig.instance.bBannerLeftTop);
    }

    /// <summary>Hides the strip.</summary>
    public void HideBanner()
    {
        var root = Root;
        vorn.log.Dev("Simulation_AD_Banner HideBanner");
        root.SetActive(false);
    }

    /// <summary>Places the strip's image and label along the top or the bottom edge.</summary>
    public void SetBannerPosition(bool bTop)
    {
        var root = Root;
        this.bTop = bTop;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var rect = root.GetChild(i).Rect!;
            if (bTop)
            {
                rect.AnchorMin = new Vector2(0f, 1f);
                rect.AnchorMax = new Vector2(1f, 1f);
                rect.Pivot = new Vector2(0.5f, 1f);
                rect.OffsetMin = new Vector2(0f, -iBannerHeight);
                rect.OffsetMax = Vector2.Zero;
            }
            else
            {
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = new Vector2(1f, 0f);
                rect.Pivot = new Vector2(0.5f, 0f);
                rect.OffsetMin = Vector2.Zero;
                rect.OffsetMax = new Vector2(0f, iBannerHeight);
            }
        }
    }

    /// <summary>The strip's node, or null before it is made.</summary>
    internal Node? Strip => _nodeRoot;

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        if (_nodeRoot is { IsAlive: true })
        {
            _nodeRoot.Destroy();
        }
        _nodeRoot = null;
    }

    private Node Root => _nodeRoot is { IsAlive: true } ? _nodeRoot : _nodeRoot = Create();

    private Node Create()
    {
        var root = new Node("Banner", Engine.Engine.Current);
        Simulation_Tool.AddToTopPersistCanvas(root, StripOrder);
        root.LocalScale = new Vector3(1f, 1f, 0f);
        var width = Engine.Engine.Current.Screen.Width;
        var image = Simulation_Tool.CreateImage(width, iBannerHeight, new Color(0f, 0f, 1f, 0.3f));
        image.RaycastTarget = false;
        image.Node.SetParent(root, keepWorldPose: false);
        var label = Simulation_Tool.CreateText(width, iBannerHeight, "模拟横幅", (int)(iBannerHeight * 0.6f), new Color(1f, 0f, 0f, 0.5f));
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        label.Node.SetParent(root, keepWorldPose: false);
        root.SetActive(false);
        return root;
    }
}
