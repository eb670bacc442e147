/*
 * Fills in two partial methods of the manager, passing canvas moves to the debug module and log
 * lines to vorn.debug.
 */
using Vorn.DebugPanel;
using Vorn.Engine;

namespace Vorn;

// The manager's hooks into the debug panel.
public sealed partial class VornManager
{
    partial void MoveDebugCanvas() => ModuleEntry.GetModuleInternal<DebugModule>().updateParent();

    partial void ForwardLog(string logMessage, string stackTrace, LogLevel logType) =>
        vorn.debug.OnLogMessageReceived(logMessage, stackTrace, LogTypes.Of(logType));
}
