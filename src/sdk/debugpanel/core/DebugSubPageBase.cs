namespace Vorn.DebugPanel;

/// <summary>Base of second-level pages (the SDK tab's sub-pages and the overlays): never a top tab of the main window.</summary>
public abstract class DebugSubPageBase : DebugPageBase
{
}
