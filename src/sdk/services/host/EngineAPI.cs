namespace Vorn;

/// <summary>
/// The static bridge to the host activity. In editor mode (the manager's own editor flag) no call reaches the host
/// and each method answers by itself; without an attached host a call gets no answer.
/// </summary>
public static class EngineAPI
{
    /// <summary>The host activity class; null in editor mode.</summary>
    public static Type? androidStaticActivity => IsEditorMode ? null : typeof(HostActivity);

    /// <summary>The activity object, read from the class's static field "instance"; null in editor mode.</summary>
    public static IHostActivity? androidActivity => IsEditorMode ? null : HostActivity.instance;

    /// <summary>True while the manager's editor flag is set.</summary>
    internal static bool IsEditorMode => vorn.Manager is { bEditor: true };

    /// <summary>Host "CallFunction_String": the reply text; empty in editor mode or without a host.</summary>
    public static string CallFunction_String(string content) => androidActivity?.CallFunction_String(content) ?? string.Empty;

    /// <summary>Host "IsExitPostFuc": whether the host implements the function; true in editor mode, false without a host.</summary>
    public static bool IsExitPostFuc(string helper, string sFuncName) =>
        IsEditorMode || (androidActivity?.IsExitPostFuc(helper, sFuncName) ?? false);

    /// <summary>Host "ExitApp"; nothing in editor mode.</summary>
    public static void ExitApp() => androidActivity?.ExitApp();

    /// <summary>Host "ExitGame"; nothing in editor mode.</summary>
    public static void ExitGame() => androidActivity?.ExitGame();
}
