using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Draws a sprite in the world with the scene's meshes: a quad in its node's x–y plane, seen the right way round by
/// a camera looking along the node's forward, <see cref="PixelsPerUnit"/> sprite pixels to a unit, placed by the
/// sprite's pivot and tinted by <see cref="Color"/>. It blends over what lies behind (its clear pixels stay clear at
/// any slant), shows both faces and casts no shadow. Without a sprite it draws nothing.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly int[] s_quad = [0, 1, 2, 0, 2, 3];

    private Sprite? _sprite;
    private Color _color = Color.White;
    private float _pixelsPerUnit = 100f;

    // Each renderer owns its quad and material; a copy makes its own when it is enabled.
    [NonSerialized]
    private Mesh? _quad;
    [NonSerialized]
    private Material? _material;

    /// <summary>The sprite drawn, or null for nothing.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            Rebuild();
        }
    }

    /// <summary>Multiplies the sprite's colours; white leaves them as they are.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Rebuild();
        }
    }

    /// <summary>Sprite pixels to one world unit; 100 by default.</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            _pixelsPerUnit = float.IsFinite(value) && value > 0f ? value : 100f;
            Rebuild();
        }
    }

    internal override bool IsSkinned => false;

    internal override int WriteMatrices(List<Matrix4x4> target)
    {
        target.Add(Node.LocalToWorld);
        return 1;
    }

    internal override Bounds WorldBounds(Bounds meshBounds, ReadOnlySpan<Matrix4x4> matrices) => meshBounds.Transformed(matrices[0]);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        // Enabled again, it builds a quad of its own.
        _quad?.Unload();
        base.OnDisable();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _quad = null;
        _material = null;
        Rebuild();
        base.OnEnable();
    }

    private void Rebuild()
    {
        if (_sprite is not { } sprite)
        {
            Mesh = null;
            return;
        }
        _material ??= new Material { Name = "Sprite", Blend = BlendMode.Transparent, Glass = false, DoubleSided = true, CastsShadows = false, Gloss = 0f };
        _material.Texture = sprite.Texture;
        _material.Color = _color;
        Material = _material;
        CastShadows = false;
        _quad ??= new Mesh { Name = "Sprite", SubMeshes = [s_quad] };
        var size = sprite.Size / _pixelsPerUnit;
        var min = -sprite.Pivot * size;
        var max = min + size;
        // Lower left, upper left, upper right, lower right: clockwise seen along the forward, facing back at the eye.
        _quad.Positions = [new(min.X, min.Y, 0f), new(min.X, max.Y, 0f), new(max.X, max.Y, 0f), new(max.X, min.Y, 0f)];
        _quad.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        var (uv0, uv1) = (sprite.UvMin, sprite.UvMax);
        _quad.Uvs = [new(uv0.X, uv1.Y), uv0, new(uv1.X, uv0.Y), uv1];
        _quad.MarkChanged();
        Mesh = _quad;
    }
}
