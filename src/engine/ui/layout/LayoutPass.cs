namespace Vorn.Engine;

/// <summary>
/// Lays out every active canvas: rectangles are placed from the top down, then for the width and then the height,
/// groups measure from the bottom up and fitters and groups set sizes from the top down, so that text heights are
/// measured at their final widths; finally every rectangle is placed again in its parent's final size.
/// </summary>
internal static class LayoutPass
{
    public static void Run(List<Canvas> canvases)
    {
        foreach (var canvas in canvases)
        {
            if (canvas.IsRoot)
            {
                Place(canvas.Node);
            }
        }
        for (var axis = 0; axis < 2; axis++)
        {
            foreach (var canvas in canvases)
            {
                if (canvas.IsRoot)
                {
                    Measure(canvas.Node, axis);
                    Arrange(canvas.Node, axis);
                }
            }
        }
        foreach (var canvas in canvases)
        {
            if (canvas.IsRoot)
            {
                Place(canvas.Node);
            }
        }
    }

    private static void Place(Node node)
    {
        node.Rect?.Place();
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveSelf)
            {
                Place(child);
            }
        }
    }

    private static void Measure(Node node, int axis)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveSelf)
            {
                Measure(child, axis);
            }
        }
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            group.Measure(axis);
        }
    }

    private static void Arrange(Node node, int axis)
    {
        if (node.GetComponent<SizeFitter>() is { IsActiveAndEnabled: true } fitter)
        {
            fitter.Fit(axis);
        }
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            group.Arrange(axis);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveSelf)
            {
                Arrange(child, axis);
            }
        }
    }
}
