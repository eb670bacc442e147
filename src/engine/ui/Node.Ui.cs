namespace Vorn.Engine;

public sealed partial class Node
{
    /// <summary>The node's rectangle when it is a UI node, else null.</summary>
    public UiRect? Rect { get; internal set; }

    // A UI node's pose is part of what the UI draws, so moving it (a tween, a script) redraws the UI.
    private void NotifyUiOfPose()
    {
        if (Rect is not null)
        {
            Engine.Ui.MarkDirty();
        }
    }
}
