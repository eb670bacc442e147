using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>
/// What one camera sees this frame, ready to draw: renderers checked and culled against the view (and the sun's
/// shadow volume), opaque sub-meshes grouped by material and mesh into instanced draws, transparent ones sorted
/// back to front, and outline hulls. One queue is reused frame after frame without allocating once warm.
/// </summary>
public sealed class RenderQueue
{
    /// <summary>The material of sub-meshes that have none.</summary>
    public static readonly Material DefaultMaterial = new() { Name = "Default" };

    private readonly List<Matrix4x4> _gathered = [];
    private readonly List<RenderItem> _items = [];
    private readonly List<DrawEntry> _entries = [];
    private readonly List<Draw> _opaque = [];
    private readonly List<Draw> _transparent = [];
    private readonly List<Draw> _casters = [];
    private readonly List<OutlineDraw> _outlines = [];
    private readonly List<bool> _visible = [];
    private readonly List<HullEntry> _hulls = [];
    private readonly Comparison<HullEntry> _byHull = static (a, b) =>
    {
        var c = a.MeshKey.CompareTo(b.MeshKey);
        if (c == 0)
        {
            c = a.Width.CompareTo(b.Width);
        }
        return c == 0 ? a.Color.GetHashCode().CompareTo(b.Color.GetHashCode()) : c;
    };
    private readonly Dictionary<Renderer, int> _itemOf = new(ReferenceEqualityComparer.Instance);
    private readonly Comparison<DrawEntry> _byKey = ByKey;
    private readonly Comparison<DrawEntry> _backToFront = static (a, b) => b.Depth.CompareTo(a.Depth);
    private readonly Comparison<Draw> _nearFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>How far, in units along the sun's rays, a shadow is followed to see whether it falls in the view.</summary>
    public const float ShadowReach = 20f;

    /// <summary>Instance and bone matrices of every draw, in draw order.</summary>
    public List<Matrix4x4> Matrices { get; } = [];

    /// <summary>Opaque draws, grouped by material, then mesh.</summary>
    public IReadOnlyList<Draw> Opaque => _opaque;

    /// <summary>Transparent and additive draws, farthest first.</summary>
    public IReadOnlyList<Draw> Transparent => _transparent;

    /// <summary>Draws of the shadow map: every sub-mesh of each caster in the sun's volume.</summary>
    public IReadOnlyList<Draw> ShadowCasters => _casters;

    /// <summary>Outline hulls of visible renderers.</summary>
    public IReadOnlyList<OutlineDraw> Outlines => _outlines;

    /// <summary>The camera the queue was built for.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>World to view space.</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>View to clip space.</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The camera's world position.</summary>
    public Vector3 Eye { get; private set; }

    /// <summary>The view volume.</summary>
    public Frustum Frustum { get; private set; }

    /// <summary>The sun, or null.</summary>
    public Light? Sun { get; private set; }

    /// <summary>The shadow volume; meaningful when <see cref="HasShadows"/>.</summary>
    public ShadowView Shadow { get; private set; }

    /// <summary>True when the sun casts shadows.</summary>
    public bool HasShadows { get; private set; }

    /// <summary>Fills the queue for a camera at an aspect ratio (width over height).</summary>
    public void Build(Camera camera, float aspect)
    {
        var world = camera.Engine.Rendering;
        Camera = camera;
        View = camera.ViewMatrix;
        Projection = Camera.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        ViewProjection = View * Projection;
        Eye = camera.Node.Position;
        Frustum = Frustum.FromMatrix(ViewProjection);
        Sun = world.Sun;
        HasShadows = Sun is { Shadows: true };
        if (HasShadows)
        {
            Shadow = ShadowFit.For(Sun!, Eye, camera.Node.Forward);
        }
        Gather(world);
        SortView();
        if (HasShadows)
        {
            SortCasters();
        }
        else
        {
            _casters.Clear();
        }
        GatherOutlines(world);
    }

    private void Gather(RenderWorld world)
    {
        _gathered.Clear();
        _items.Clear();
        _itemOf.Clear();
        for (var r = 0; r < world.Renderers.Count; r++)
        {
            var renderer = world.Renderers[r];
            var mesh = renderer.Mesh;
            if (mesh is null || !renderer.CheckMesh(mesh))
            {
                continue;
            }
            var first = _gathered.Count;
            var count = renderer.WriteMatrices(_gathered);
            var matrices = CollectionsMarshal.AsSpan(_gathered).Slice(first, count);
            if (count == 0 || !renderer.CheckPose(matrices))
            {
                _gathered.RemoveRange(first, count);
                continue;
            }
            var bounds = renderer.WorldBounds(MeshCheck.BoundsOf(mesh), matrices);
            _itemOf[renderer] = _items.Count;
            var far = mesh.Far is { } stand && renderer.CheckMesh(stand) ? stand : null;
            _items.Add(new RenderItem(renderer, Detailed(mesh, far, bounds), far ?? mesh, first, count, bounds));
        }
    }

    // The far stand-in while the mesh's box spans less than its share of the view's height. Shadows and outline
    // hulls always take the stand-in: the map's soft texels and a rim a few pixels wide cannot show the difference.
    private Mesh Detailed(Mesh mesh, Mesh? far, in Bounds bounds)
    {
        if (far is null)
        {
            return mesh;
        }
        var depth = Vector3.Transform(bounds.Center, View).Z;
        var span = bounds.Size.Length() * 0.5f * Projection.M22 / depth;
        return depth > 0f && span < mesh.FarBelow ? far : mesh;
    }

    private void SortView()
    {
        Matrices.Clear();
        _opaque.Clear();
        _transparent.Clear();
        _visible.Clear();
        _entries.Clear();
        var transparentFrom = int.MaxValue;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var visible = Frustum.Intersects(item.Bounds);
            _visible.Add(visible);
            if (!visible)
            {
                continue;
            }
            var depth = Vector3.Transform(item.Bounds.Center, View).Z;
            for (var s = 0; s < item.Mesh.SubMeshes.Count; s++)
            {
                var material = item.Renderer.MaterialFor(s) ?? DefaultMaterial;
                _entries.Add(new DrawEntry(i, s, material, Key(material), Key(item.Mesh), material.Blend == BlendMode.Opaque ? float.NegativeInfinity : depth, depth));
            }
        }
        // Opaque entries (depth −∞) sort by key; transparent ones are sorted apart, back to front.
        var span = CollectionsMarshal.AsSpan(_entries);
        span.Sort(_byKey);
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].Depth != float.NegativeInfinity)
            {
                transparentFrom = i;
                break;
            }
        }
        var opaqueCount = Math.Min(transparentFrom, span.Length);
        Batch(span[..opaqueCount], _opaque, allSubMeshes: false);
        // Near draws first, so that the software rasteriser's early depth test skips hidden pixels.
        CollectionsMarshal.AsSpan(_opaque).Sort(_nearFirst);
        var transparent = span[opaqueCount..];
        transparent.Sort(_backToFront);
        foreach (var entry in transparent)
        {
            var item = _items[entry.Item];
            _transparent.Add(new Draw(item.Mesh, entry.SubMesh, entry.Material, Copy(item), item.Count, item.Renderer.IsSkinned, entry.Depth));
        }
    }

    // Casters in the sun's volume whose shadow can reach the view: a caster off screen whose shadow falls on
    // screen stays, one behind the camera or beside the view goes.
    private void SortCasters()
    {
        _casters.Clear();
        _entries.Clear();
        var volume = Frustum.FromMatrix(Shadow.ViewProjection);
        var reach = Shadow.Direction * ShadowReach;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var bounds = item.Bounds;
            var swept = new Bounds(Vector3.Min(bounds.Min, bounds.Min + reach), Vector3.Max(bounds.Max, bounds.Max + reach));
            if (!item.Renderer.CastShadows || !CastsAny(item) || !volume.Intersects(bounds) || !Frustum.Intersects(swept))
            {
                continue;
            }
            _entries.Add(new DrawEntry(i, -1, DefaultMaterial, 0, Key(item.Lean), float.NegativeInfinity, 0f));
        }
        var span = CollectionsMarshal.AsSpan(_entries);
        span.Sort(_byKey);
        Batch(span, _casters, allSubMeshes: true);
    }

    // Runs of the same material and mesh become one instanced draw; skinned meshes are drawn one by one.
    private void Batch(ReadOnlySpan<DrawEntry> entries, List<Draw> target, bool allSubMeshes)
    {
        var i = 0;
        while (i < entries.Length)
        {
            var head = entries[i];
            var item = _items[head.Item];
            var mesh = allSubMeshes ? item.Lean : item.Mesh;
            if (item.Renderer.IsSkinned)
            {
                target.Add(new Draw(mesh, head.SubMesh, head.Material, Copy(item), item.Count, true, head.ViewDepth));
                i++;
                continue;
            }
            var first = Matrices.Count;
            var nearest = float.PositiveInfinity;
            var j = i;
            while (j < entries.Length && Same(entries[j], head, allSubMeshes))
            {
                Matrices.Add(_gathered[_items[entries[j].Item].First]);
                nearest = MathF.Min(nearest, entries[j].ViewDepth);
                j++;
            }
            target.Add(new Draw(mesh, head.SubMesh, head.Material, first, j - i, false, nearest));
            i = j;
        }
    }

    private bool Same(in DrawEntry entry, in DrawEntry head, bool allSubMeshes)
    {
        var item = _items[entry.Item];
        var other = _items[head.Item];
        return !item.Renderer.IsSkinned && (allSubMeshes
            ? ReferenceEquals(item.Lean, other.Lean)
            : ReferenceEquals(item.Mesh, other.Mesh) && entry.SubMesh == head.SubMesh && ReferenceEquals(entry.Material, head.Material));
    }

    // Hulls of the same mesh, colour and width are drawn as instances, like the meshes themselves.
    private void GatherOutlines(RenderWorld world)
    {
        _outlines.Clear();
        _hulls.Clear();
        for (var o = 0; o < world.Outlines.Count; o++)
        {
            var outline = world.Outlines[o];
            outline.Targets.Clear();
            outline.Node.GetComponentsInChildren(outline.Targets);
            foreach (var renderer in outline.Targets)
            {
                if (_itemOf.TryGetValue(renderer, out var index) && _visible[index])
                {
                    _hulls.Add(new HullEntry(index, Key(_items[index].Lean), outline.Color, outline.Width, SeeThrough(renderer)));
                }
            }
        }
        var hulls = CollectionsMarshal.AsSpan(_hulls);
        hulls.Sort(_byHull);
        var i = 0;
        while (i < hulls.Length)
        {
            var head = hulls[i];
            var item = _items[head.Item];
            if (item.Renderer.IsSkinned)
            {
                _outlines.Add(new OutlineDraw(item.Lean, Copy(item), item.Count, true, head.Color, head.Width, head.SeeThrough));
                i++;
                continue;
            }
            var first = Matrices.Count;
            var j = i;
            while (j < hulls.Length && hulls[j].Color == head.Color && hulls[j].Width == head.Width && hulls[j].SeeThrough == head.SeeThrough &&
                _items[hulls[j].Item] is { Renderer.IsSkinned: false } other && ReferenceEquals(other.Lean, item.Lean))
            {
                Matrices.Add(_gathered[_items[hulls[j].Item].First]);
                j++;
            }
            _outlines.Add(new OutlineDraw(item.Lean, first, j - i, false, head.Color, head.Width, head.SeeThrough));
            i = j;
        }
    }

    private static bool SeeThrough(Renderer renderer)
    {
        foreach (var material in renderer.Materials)
        {
            if (material.Blend != BlendMode.Opaque)
            {
                return true;
            }
        }
        return false;
    }

    private int Copy(in RenderItem item)
    {
        var first = Matrices.Count;
        for (var k = 0; k < item.Count; k++)
        {
            Matrices.Add(_gathered[item.First + k]);
        }
        return first;
    }

    private static bool CastsAny(in RenderItem item)
    {
        for (var s = 0; s < item.Mesh.SubMeshes.Count; s++)
        {
            if ((item.Renderer.MaterialFor(s) ?? DefaultMaterial) is { CastsShadows: true, Blend: BlendMode.Opaque })
            {
                return true;
            }
        }
        return false;
    }

    private static int ByKey(DrawEntry a, DrawEntry b)
    {
        var c = a.Depth.CompareTo(b.Depth);
        if (c == 0)
        {
            c = a.MaterialKey.CompareTo(b.MaterialKey);
        }
        if (c == 0)
        {
            c = a.MeshKey.CompareTo(b.MeshKey);
        }
        return c == 0 ? a.SubMesh.CompareTo(b.SubMesh) : c;
    }

    private static int Key(object value) => RuntimeHelpers.GetHashCode(value);
}
