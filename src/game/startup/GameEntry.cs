using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>Starts the game on an engine: the physics layers first, since the scenes name them, then the start scene.</summary>
public static class GameEntry
{
    /// <summary>The scene the game starts in.</summary>
    public const string StartScene = "scene/start";

    /// <summary>
    /// Sets up the layers, names the game's code to the framework's type lookup, and loads the start scene, whose
    /// <see cref="Loading"/> starts the framework.
    /// </summary>
    public static Scene Start(Engine engine)
    {
        GameLayers.Setup(engine);
        TAssembly.RegisterGame(typeof(GameEntry).Assembly);
        return engine.Scenes.Load(StartScene);
    }
}
