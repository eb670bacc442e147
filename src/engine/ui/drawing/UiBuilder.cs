/*
 * Turns active canvases into mesh data and records each enabled graphic it visits, so hit tests
 * see the same order and masks as the drawing. Build sorts the canvases, then Walk descends each
 * one's nodes, passing alpha and clip down as arguments so siblings can't affect each other. The
 * fields from the current canvas to the root axis are set per canvas and read throughout its walk,
 * so Walk depends on Build having filled them. Hits and the scratch lists are reused, and each
 * Build replaces the previous contents.
 */
using System.Numerics;

namespace Vorn.Engine;

/// <summary>A graphic as drawn this frame, for hit tests: its canvas and the clip its masks give it in screen pixels.</summary>
internal readonly record struct HitEntry(Graphic Graphic, Canvas Canvas, RectF? Clip);

/// <summary>
/// Walks the canvases in draw order (sorting order, then hierarchy; each depth first) and writes the draw list and
/// the list of hit entries in the same order.
/// </summary>
internal sealed class UiBuilder
{
    private readonly Engine _engine;
    private readonly UiMeshBuilder _mesh;
    private readonly List<Canvas> _ordered = [];
    /// <summary>
    /// Shared by every level of the recursion: Walk refills it per node and must finish looping
    /// over it before descending into children.
    /// </summary>
    private readonly List<Graphic> _graphics = [];
    private Canvas _canvas = null!;
    private Matrix4x4 _transform;
    private bool _depthTest;
    private float _rootScale;
    private float _rootAxis;

    public UiBuilder(Engine engine, GlyphAtlas glyphs) => (_engine, _mesh) = (engine, new UiMeshBuilder(glyphs));

    /// <summary>The graphics drawn by the last build, in draw order.</summary>
    public List<HitEntry> Hits { get; } = [];

    public void Build(List<Canvas> canvases, UiDrawList list)
    {
        Order(canvases);
        Hits.Clear();
        _mesh.Begin(list);
        var screen = _engine.Screen;
        // Maps pixels to clip space for row vectors: on an 800-wide screen, x = 400 gives 400 ×
        // 2/800 − 1 = 0. The floor of 1 avoids dividing by zero on an empty screen.
        var ortho = new Matrix4x4(
            2f / Math.Max(1, screen.Width), 0f, 0f, 0f,
            0f, 2f / Math.Max(1, screen.Height), 0f, 0f,
            0f, 0f, 1f, 0f,
            -1f, -1f, 0f, 1f);
        foreach (var canvas in _ordered)
        {
            var root = canvas.RootCanvas;
            var camera = UiSpace.CameraOf(root);
            _canvas = canvas;
            _transform = camera?.ViewProjection ?? ortho;
            _depthTest = camera is not null;
            _rootScale = root.ScaleFactor;
            _rootAxis = AxisLength(root.Node.LocalToWorld);
            // Resolved from the parent because Walk applies the canvas node's own group; starting
            // at the node would count a 0.5 group twice, giving 0.25.
            var above = canvas.Node.Parent is { } parent ? CanvasGroup.Resolve(parent).Alpha : 1f;
            Walk(canvas.Node, above, ClipAbove(canvas.Node, root));
        }
        _mesh.End();
    }

    /// <summary>A screen rectangle of a UI rectangle: the bounds of its corners, in pixels.</summary>
    public static RectF ScreenBounds(UiRect rect, Canvas root)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var point = UiSpace.WorldToScreen(root, corner);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return RectF.FromMinMax(min, Vector2.Max(min, max));
    }

    private void Walk(Node node, float alpha, RectF? clip)
    {
        // A nested canvas that draws alone has its own turn in the sorted list, so descending here
        // would draw its subtree twice.
        if (node != _canvas.Node && node.GetComponent<Canvas>() is { IsActiveAndEnabled: true, DrawsAlone: true })
        {
            return;
        }
        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }
        var rect = node.Rect;
        _graphics.Clear();
        node.GetComponents(_graphics);
        foreach (var graphic in _graphics)
        {
            if (!graphic.IsActiveAndEnabled)
            {
                continue;
            }
            if (graphic.Draws && alpha > 0f)
            {
                var matrix = node.LocalToWorld;
                // Scale relative to the root times the root's factor: a node scaled 2 under a
                // factor of 1.5 gives 3. A root of zero scale falls back to 1.
                var ppu = _rootAxis > 0f ? AxisLength(matrix) / _rootAxis * _rootScale : 1f;
                _mesh.SetTarget(ToPixels(clip), _transform, _depthTest);
                _mesh.SetGraphic(matrix, !_depthTest, alpha, ppu);
                graphic.Populate(_mesh);
            }
            // Added even when nothing was drawn, so a graphic with zero alpha still takes part in
            // hit tests.
            Hits.Add(new HitEntry(graphic, _canvas, clip));
        }
        // Narrowed only after the node's own graphics are done, so a mask clips its descendants
        // but not itself.
        if (rect is not null && node.GetComponent<Mask>() is { IsActiveAndEnabled: true })
        {
            var bounds = ScreenBounds(rect, _canvas.RootCanvas);
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveSelf)
            {
                Walk(child, alpha, clip);
            }
        }
    }

    private static RectF? ClipAbove(Node node, Canvas root)
    {
        RectF? clip = null;
        for (var current = node.Parent; current is not null; current = current.Parent)
        {
            if (current.Rect is { } rect && current.GetComponent<Mask>() is { IsActiveAndEnabled: true })
            {
                var bounds = ScreenBounds(rect, root);
                clip = clip is { } inner ? inner.Intersect(bounds) : bounds;
            }
        }
        return clip;
    }

    /// <summary>
    /// Rounds outward so partly covered edge pixels stay in: 10.4 to 20.2 becomes x = 10, width 11.
    /// Null stays null, meaning no clip.
    /// </summary>
    private static RectInt? ToPixels(RectF? clip)
    {
        if (clip is not { } c)
        {
            return null;
        }
        var x = (int)MathF.Floor(c.X);
        var y = (int)MathF.Floor(c.Y);
        return new RectInt(x, y, Math.Max(0, (int)MathF.Ceiling(c.XMax) - x), Math.Max(0, (int)MathF.Ceiling(c.YMax) - y));
    }

    private static float AxisLength(Matrix4x4 m) => new Vector3(m.M11, m.M12, m.M13).Length();

    // Canvases that draw on their own, in hierarchy order, then stably by sorting order.
    private void Order(List<Canvas> canvases)
    {
        _ordered.Clear();
        foreach (var root in _engine.Scenes.AllRoots())
        {
            if (root.ActiveSelf)
            {
                Collect(root, canvases);
            }
        }
        // Insertion sort, since List.Sort is not stable. The strict comparison keeps equal orders
        // in hierarchy order: A1, B0, C1 becomes B0, A1, C1.
        for (var i = 1; i < _ordered.Count; i++)
        {
            var item = _ordered[i];
            var j = i - 1;
            while (j >= 0 && _ordered[j].EffectiveOrder > item.EffectiveOrder)
            {
                _ordered[j + 1] = _ordered[j];
                j--;
            }
            _ordered[j + 1] = item;
        }
    }

    private void Collect(Node node, List<Canvas> canvases)
    {
        if (node.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas && canvas.DrawsAlone && canvases.Contains(canvas))
        {
            // Added before the children are visited, so at equal order a nested canvas draws
            // after, and so over, its ancestor.
            _ordered.Add(canvas);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveSelf)
            {
                Collect(child, canvases);
            }
        }
    }
}
