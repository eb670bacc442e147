using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

public sealed partial class DebugPanelMainPanel
{
    /// <summary>Button colours shared by every page: a faint white ground and white text.</summary>
    public static readonly ButtonStyle baseBtnStyle = new()
    {
        bgColor = new Color(1f, 1f, 1f, 0.2f),
        fontColor = new Color(1f, 1f, 1f, 1f),
    };
}
