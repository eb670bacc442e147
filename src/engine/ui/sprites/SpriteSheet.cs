namespace Vorn.Engine;

/// <summary>Named sprites on one texture, read from "&lt;sheet&gt;.png" and "&lt;sheet&gt;.json".</summary>
[SharedOnClone]
public sealed class SpriteSheet
{
    private readonly Dictionary<string, Sprite> _sprites;

    /// <summary>A sheet over a texture with its sprites by name.</summary>
    public SpriteSheet(Texture texture, Dictionary<string, Sprite> sprites)
    {
        Texture = texture;
        _sprites = sprites;
    }

    /// <summary>The shared texture.</summary>
    public Texture Texture { get; }

    /// <summary>The sprite names.</summary>
    public IEnumerable<string> Names => _sprites.Keys;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? this[string name] => _sprites.GetValueOrDefault(name);
}
