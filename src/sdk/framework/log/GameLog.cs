using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Writes framework and game lines to the engine log with a level prefix; Debug and Dev lines are coloured and Dev
/// lines appear only while the manager's developer log is on.
/// </summary>
public sealed partial class GameLog : ModuleAbstract, IGameLog
{
    private LogHelper? m_LogHelper;

    /// <summary>Creates the helper; ready at once.</summary>
    public GameLog()
    {
        m_LogHelper = new LogHelper();
        bInitEnd = true;
    }

    /// <summary>Log levels.</summary>
    public enum LevelType
    {
        /// <summary>Details for developers, coloured.</summary>
        Debug = 0,
        /// <summary>Ordinary news.</summary>
        Info = 1,
        /// <summary>Something is off; the game goes on.</summary>
        Warning = 2,
        /// <summary>Something failed.</summary>
        Error = 3,
        /// <summary>A failure the game cannot go on from.</summary>
        Fatal = 4,
        /// <summary>Developer lines, shown only while the developer log is on.</summary>
        Dev = 5,
    }

    /// <inheritdoc />
    public override int iPriority => 99;

    private LogHelper Helper => m_LogHelper ?? throw new InvalidOperationException("vorn.log has been shut down.");

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        m_LogHelper = null;
    }

    /// <summary>Writes one message at one level to the engine log.</summary>
    public sealed class LogHelper
    {
        /// <summary>Writes the message's text form with the level's prefix; a null message is written as "null".</summary>
        public void Log(LevelType level, object? message)
        {
            var text = message?.ToString() ?? "null";
            switch (level)
            {
                case LevelType.Debug:
                    Engine.Log.Info(TString.format("<color=#888888>{0}</color>", "[vorn.debug] " + text));
                    break;
                case LevelType.Info:
                    Engine.Log.Info("[vorn.info] " + text);
                    break;
                case LevelType.Warning:
                    Engine.Log.Warning("[vorn.warn] " + text);
                    break;
                case LevelType.Error:
                    Engine.Log.Error("[vorn.error] " + text);
                    break;
                case LevelType.Fatal when message is Exception exception:
                    Engine.Log.Exception(exception);
                    break;
                case LevelType.Fatal:
                    Engine.Log.Error("[vorn.error] " + text);
                    break;
                case LevelType.Dev:
                    // No manager yet means no developer log: the line is dropped quietly.
                    if (vorn.DevLogOn)
                    {
                        Engine.Log.Info(TString.format("<color=#0064FF>{0}</color>", "[vorn.dev] " + text));
                    }
                    break;
                default:
                    throw new Exception(text);
            }
        }
    }
}
