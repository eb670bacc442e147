using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests.Windows;

/// <summary>
/// The game over a host that has rewarded videos and interstitials ready: the test ends each ad with
/// <see cref="VideoEnds"/>. Clicks go through the pointer, at the middle of a node on screen.
/// </summary>
internal sealed class WindowWorld : IDisposable
{
    public WindowWorld(KeyValueStore? store = null)
    {
        World = new GameWorld(store, host: Host);
    }

    public GameWorld World { get; }

    public TestHost Host { get; } = new();

    public Engine Engine => World.Engine;

    /// <summary>The script of an open window, or null.</summary>
    public static T? Open<T>(string name)
        where T : WindowLogic => vorn.window.GetShowWindow(name)?.Logic as T;

    public static bool IsOpen(string name) => vorn.window.GetShowWindow(name) is not null;

    /// <summary>Runs frames until the window is open and its fade-in is over, so that its controls take clicks.</summary>
    public T WaitOpen<T>(string name)
        where T : WindowLogic
    {
        World.RunUntil(() => IsOpen(name), 600);
        World.Wait(0.4f);
        return Open<T>(name)!;
    }

    /// <summary>Presses and releases the pointer over the middle of the node.</summary>
    public void Click(Node node) => World.Click(ScreenCenter(node));

    /// <summary>Clicks a node below the window's node: the first node of the path is looked for at any depth.</summary>
    public void Click(WindowLogic window, string path) => Click(Find(window, path));

    public static Node Find(WindowLogic window, string path)
    {
        var parts = path.Split('/', 2);
        var first = window.Node.FindDeep(parts[0]);
        var node = parts.Length == 1 ? first : first?.Find(parts[1]);
        return node ?? throw new InvalidOperationException("no node " + path);
    }

    /// <summary>Collects the level's gold in the level-complete pop-up, sitting out an interstitial, and waits for the menu.</summary>
    public void Collect()
    {
        var settle = WaitOpen<MyLayerSettleWin>("LayerSettleWin");
        World.RunUntil(() => !IsOpen("LayerNewItem"));
        // A video just watched blocks taps for half a second.
        World.Wait(0.5f);
        var interstitials = Host.Count("ShowFullscreenAds");
        Click(settle, "btn_get");
        if (Host.Count("ShowFullscreenAds") > interstitials)
        {
            // The interstitial gate had opened: the host ends the ad it showed.
            World.Wait(0.2f);
            ModuleEntry.GetModuleInternal<AdsCommon>().onFullscreenAdsCompleted(true);
        }
        World.RunUntil(() => IsOpen("LayerMain") && !IsOpen("LayerSettleWin"));
        World.Wait(0.5f);
    }

    /// <summary>The host's answer to the ad that is showing.</summary>
    public static void VideoEnds(bool success) => ModuleEntry.GetModuleInternal<AdsCommon>().onVideoCompleted(success);

    public Vector2 ScreenCenter(Node node) => World.CenterOf(node);

    /// <summary>Ends this run; the store is kept, so a new world over it is a restart.</summary>
    public void Dispose()
    {
        World.Dispose();
    }
}

/// <summary>A host whose ads are always ready; it records the functions called.</summary>
internal sealed class TestHost : ScriptedHost
{
    public TestHost()
    {
        Replies["GetAppName"] = """["VornCannon"]""";
        Replies["IsVideoReady"] = "[true]";
        Replies["IsFullscreenReady"] = "[true]";
    }
}
