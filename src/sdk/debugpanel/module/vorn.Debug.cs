namespace Vorn;

public static partial class vorn
{
    /// <summary>The debug panel's module.</summary>
    public static IDebugModule debug => ModuleEntry.GetModule<IDebugModule>();
}
