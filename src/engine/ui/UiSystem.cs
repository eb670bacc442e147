namespace Vorn.Engine;

/// <summary>Canvases, layout and pointer events of the UI.</summary>
public sealed class UiSystem
{
    private readonly Engine _engine;

    internal UiSystem(Engine engine) => _engine = engine;

    /// <summary>Tells the UI that the node tree changed, so layout and drawing order are rebuilt.</summary>
    public void MarkHierarchyChanged()
    {
    }

    internal void ProcessPointer()
    {
    }

    internal void Layout()
    {
    }
}
