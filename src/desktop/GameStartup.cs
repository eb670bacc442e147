using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>
/// The one place where the game is started once the window, the store and the sound are ready. The game's start
/// scene is loaded here.
/// </summary>
internal static class GameStartup
{
    public static void Start(Engine engine, HostOptions options)
    {
        Host.DesktopHost.Attach(engine, options);
        Log.Info($"{engine.App.ProductName} {engine.App.Version} on engine {engine.App.EngineVersion}, {engine.App.Platform}; "
            + $"screen {engine.Screen.Width}x{engine.Screen.Height}; debug {options.Debug}, editor {options.Editor}, language {options.Language ?? "(system)"}");
        VornCannon.GameEntry.Start(engine);
    }
}
