namespace Vorn;

public static partial class vorn
{
    /// <summary>The window manager.</summary>
    public static IWindowCommon window => ModuleEntry.GetModule<IWindowCommon>();
}
