using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Appends graphics to a draw list: positions in a graphic's own space go through its world matrix, and runs of the
/// same texture, clip and transform join one batch.
/// </summary>
internal sealed class UiMeshBuilder(GlyphAtlas glyphs)
{
    private UiDrawList _list = new();
    private Matrix4x4 _matrix = Matrix4x4.Identity;
    private bool _flatten;
    private Texture _texture = UiDrawList.White;
    private bool _solid = true;
    private RectInt? _scissor;
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private bool _depthTest;
    private int _batchCount;

    /// <summary>The glyph pages that text is drawn from.</summary>
    public GlyphAtlas Glyphs { get; } = glyphs;

    /// <summary>The opacity that canvas groups give the current graphic.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Screen pixels per own unit of the current graphic (for text sharpness).</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>Empties the list (keeping its storage) for a new build.</summary>
    public void Begin(UiDrawList list)
    {
        _list = list;
        list.Vertices.Clear();
        list.Indices.Clear();
        _batchCount = 0;
    }

    /// <summary>Drops unused batches and counts the new version.</summary>
    public void End()
    {
        var batches = _list.Batches;
        if (batches.Count > _batchCount)
        {
            batches.RemoveRange(_batchCount, batches.Count - _batchCount);
        }
        _list.Version++;
    }

    /// <summary>Sets what the next triangles share: clip, transform to clip space and depth testing.</summary>
    public void SetTarget(RectInt? scissor, Matrix4x4 transform, bool depthTest)
    {
        _scissor = scissor;
        _transform = transform;
        _depthTest = depthTest;
    }

    /// <summary>Sets the graphic being written: its world matrix, its alpha and its scale on screen.</summary>
    public void SetGraphic(Matrix4x4 localToWorld, bool flatten, float alpha, float pixelsPerUnit)
    {
        _matrix = localToWorld;
        _flatten = flatten;
        Alpha = alpha;
        PixelsPerUnit = pixelsPerUnit;
        SetTexture(null);
    }

    /// <summary>
    /// Sets the texture of the next triangles. Solid fills (no texture) join a glyph page's batch when one is running,
    /// drawing from the page's white block, so text and plain panels share draw calls.
    /// </summary>
    public void SetTexture(Texture? texture)
    {
        _solid = texture is null || texture == UiDrawList.White;
        _texture = texture ?? UiDrawList.White;
        if (_solid && _batchCount > 0 && Glyphs.IsPage(_list.Batches[_batchCount - 1].Texture))
        {
            _texture = _list.Batches[_batchCount - 1].Texture;
        }
    }

    /// <summary>Adds a vertex in own space; returns its index.</summary>
    public int Vertex(Vector2 position, Vector2 uv, uint color)
    {
        var world = Vector3.Transform(new Vector3(position, 0f), _matrix);
        if (_flatten)
        {
            world.Z = 0f;
        }
        if (_solid && _texture != UiDrawList.White)
        {
            uv = GlyphAtlas.WhiteUv;
        }
        _list.Vertices.Add(new UiVertex { Position = world, Uv = uv, Color = color });
        return _list.Vertices.Count - 1;
    }

    /// <summary>Adds a triangle of three vertex indices.</summary>
    public void Triangle(int a, int b, int c)
    {
        var batch = CurrentBatch();
        _list.Indices.Add(a);
        _list.Indices.Add(b);
        _list.Indices.Add(c);
        batch.IndexCount += 3;
    }

    /// <summary>Adds an axis-aligned quad in own space with texture coordinates from the top-left.</summary>
    public void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint color)
    {
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }
        var a = Vertex(min, new Vector2(uvMin.X, uvMax.Y), color);
        var b = Vertex(new Vector2(min.X, max.Y), uvMin, color);
        var c = Vertex(max, new Vector2(uvMax.X, uvMin.Y), color);
        var d = Vertex(new Vector2(max.X, min.Y), uvMax, color);
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private UiBatch CurrentBatch()
    {
        var batches = _list.Batches;
        if (_batchCount > 0)
        {
            var last = batches[_batchCount - 1];
            if (last.Texture == _texture && last.Scissor == _scissor && last.DepthTest == _depthTest && last.Transform == _transform)
            {
                return last;
            }
        }
        UiBatch batch;
        if (_batchCount < batches.Count)
        {
            batch = batches[_batchCount];
        }
        else
        {
            batch = new UiBatch();
            batches.Add(batch);
        }
        _batchCount++;
        batch.Texture = _texture;
        batch.Scissor = _scissor;
        batch.Transform = _transform;
        batch.DepthTest = _depthTest;
        batch.FirstIndex = _list.Indices.Count;
        batch.IndexCount = 0;
        return batch;
    }
}
