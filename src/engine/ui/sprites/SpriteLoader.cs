using System.Numerics;
using System.Text.Json;

namespace Vorn.Engine;

/// <summary>
/// Reads textures, sprites and sprite sheets from PNG files. A sprite may have a sidecar "&lt;name&gt;.json" with
/// <c>{"border":[l,b,r,t]}</c>; a sheet's "&lt;sheet&gt;.json" lists <c>{"sprites":{"name":{"rect":[x,y,w,h],"border":[l,b,r,t]}}}</c>
/// with y from the top. A sprite of a sheet is loaded by the path "folder/sheet/name" through <see cref="Load"/>.
/// </summary>
public static class SpriteLoader
{
    private static readonly string[] s_extensions = [".png", ".jpg", ".jpeg", ".webp"];

    /// <summary>Registers the loaders for <see cref="Texture"/>, <see cref="Sprite"/> and <see cref="SpriteSheet"/>.</summary>
    public static void Register(Resources resources)
    {
        resources.Register<Texture>(s_extensions, static (file, path, _) => ReadTexture(file, path));
        // A picture named in a template is read ahead as a sprite, what templates name pictures for.
        resources.Register<Sprite>(s_extensions, static (file, path, _) => ReadSprite(file, path), offThread: true);
        resources.Register<SpriteSheet>(s_extensions, static (file, path, _) => ReadSheet(file, path));
    }

    /// <summary>A sprite by path: a picture of its own, else the last path segment as a sprite of the sheet before it; or null.</summary>
    public static Sprite? Load(Resources resources, string path)
    {
        if (resources.Load<Sprite>(path) is { } sprite)
        {
            return sprite;
        }
        var slash = path.TrimEnd('/').LastIndexOf('/');
        if (slash <= 0)
        {
            return null;
        }
        return resources.Load<SpriteSheet>(path[..slash])?[path[(slash + 1)..]];
    }

    private static Texture ReadTexture(string file, string path) =>
        TextureCodec.Decode(File.ReadAllBytes(file), path) ?? throw new InvalidDataException("not a picture");

    private static Sprite ReadSprite(string file, string path)
    {
        var texture = ReadTexture(file, path);
        var border = Vector4.Zero;
        using var json = ReadSidecar(file);
        if (json is not null && json.RootElement.TryGetProperty("border", out var value))
        {
            border = ReadBorder(value);
        }
        return new Sprite(texture, border: border, name: path);
    }

    private static SpriteSheet ReadSheet(string file, string path)
    {
        var texture = ReadTexture(file, path);
        var sprites = new Dictionary<string, Sprite>();
        using var json = ReadSidecar(file) ?? throw new InvalidDataException("a sprite sheet needs its .json beside it");
        if (!json.RootElement.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the sheet's .json has no \"sprites\" object");
        }
        foreach (var entry in list.EnumerateObject())
        {
            var rect = entry.Value.GetProperty("rect");
            var area = new RectInt(rect[0].GetInt32(), rect[1].GetInt32(), rect[2].GetInt32(), rect[3].GetInt32());
            if (area.Width <= 0 || area.Height <= 0 || area.X < 0 || area.Y < 0 || area.X + area.Width > texture.Width || area.Y + area.Height > texture.Height)
            {
                throw new InvalidDataException($"sprite '{entry.Name}' lies outside the {texture.Width}×{texture.Height} sheet");
            }
            var border = entry.Value.TryGetProperty("border", out var b) ? ReadBorder(b) : Vector4.Zero;
            sprites[entry.Name] = new Sprite(texture, area, border, name: $"{path}/{entry.Name}");
        }
        return new SpriteSheet(texture, sprites);
    }

    private static JsonDocument? ReadSidecar(string file)
    {
        var sidecar = Path.ChangeExtension(file, ".json");
        return File.Exists(sidecar) ? JsonDocument.Parse(File.ReadAllText(sidecar)) : null;
    }

    private static Vector4 ReadBorder(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 4)
        {
            throw new InvalidDataException("a border is [left, bottom, right, top]");
        }
        return new Vector4(value[0].GetSingle(), value[1].GetSingle(), value[2].GetSingle(), value[3].GetSingle());
    }
}
