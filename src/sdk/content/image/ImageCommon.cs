using System.Numerics;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The image module: an id of the image table names a sprite of a sliced sheet or a picture of its own; an id
/// without a row is a resource path. Sheet sprites come at once; other pictures load under a cancellable load id.
/// </summary>
public sealed class ImageCommon : ModuleAbstract, IImageCommon
{
    private int _iSerial;
    private Dictionary<string, cfg.ImgTable> _dData;
    private readonly LoadCommon load;
    private readonly HashSet<int> _lImgCancelLoad = [];
    private readonly HashSet<int> _lImgLoading = [];

    /// <summary>Takes the image table from the configuration; ready at once.</summary>
    public ImageCommon()
    {
        _dData = vorn.config.dData?.TbImg.DataMap ?? [];
        load = ModuleEntry.GetModuleInternal<LoadCommon>();
        bInitEnd = true;
    }

    /// <inheritdoc />
    public int SetImgForTarget(Component target, string? sId) => SetImgForTarget(target, sId, default, new Vector2(0.5f));

    /// <summary>Puts the sprite of the id, whole, on the UI image of the node.</summary>
    public int SetImgForTarget(Node target, string? sId) => SetImgForTarget((Component)target.GetOrAddComponent<Image>(), sId);

    /// <summary>Puts the sprite of the id, whole, on the image.</summary>
    public void SetImgForTarget(Image target, string? sId) => SetImgForTarget((Component)target, sId);

    /// <inheritdoc />
    public int SetImgForTarget(Component target, string? sId, RectInt rect) => SetImgForTarget(target, sId, rect, new Vector2(0.5f));

    /// <inheritdoc />
    public int SetImgForTarget(Component target, string? sId, RectInt rect, Vector2 v2Pivot)
    {
        if (string.IsNullOrEmpty(sId))
        {
            return 0;
        }
        var image = target is { IsAlive: true } ? target.Node.GetOrAddComponent<Image>() : null;
        if (image is null)
        {
            Log.Error("无效目标");
            return 0;
        }
        return LoadSprite(sId, sprite =>
        {
            if (!image.IsAlive)
            {
                return;
            }
            image.Sprite = sprite is null || rect == default ? sprite : new Sprite(sprite.Texture, rect, pivot: v2Pivot, name: sprite.Name);
        });
    }

    /// <inheritdoc />
    public int LoadSprite(string? sId, Action<Sprite?> callBack)
    {
        if (!Locate(sId, out var sheet, out var name))
        {
            return 0;
        }
        if (sheet is not null)
        {
            callBack(FindInSheet(sheet, name));
            return 0;
        }
        var loadId = Begin();
        load.LoadAssetAsync<Sprite>(name, new LoadCallbacks((_, asset, _, _) =>
        {
            if (End(loadId, asset))
            {
                callBack(asset as Sprite ?? (asset is Texture texture ? new Sprite(texture) : null));
            }
        }), loadId);
        return loadId;
    }

    /// <inheritdoc />
    public int LoadTexture(string? sId, Action<Texture?> callBack)
    {
        if (!Locate(sId, out var sheet, out var name))
        {
            return 0;
        }
        if (sheet is not null)
        {
            callBack(FindInSheet(sheet, name)?.Texture);
            return 0;
        }
        var loadId = Begin();
        load.LoadAssetAsync<Texture>(name, new LoadCallbacks((_, asset, _, _) =>
        {
            // The pool files by path only: a path first loaded as a sprite comes back as that sprite.
            if (End(loadId, asset))
            {
                callBack(asset as Texture ?? (asset as Sprite)?.Texture);
            }
        }), loadId);
        return loadId;
    }

    /// <inheritdoc />
    public void CancelLoad(int loadId)
    {
        if (_lImgLoading.Remove(loadId))
        {
            _lImgCancelLoad.Add(loadId);
        }
    }

    /// <summary>A sprite over a picture given as standard Base64 text.</summary>
    public static Sprite Base64ToSprite(string base64String)
    {
        var texture = new Texture(100, 100);
        TextureCodec.LoadImage(texture, Convert.FromBase64String(base64String));
        return new Sprite(texture);
    }

    /// <summary>A new texture of the target size filled from the source by nearest pixel.</summary>
    public static Texture ScaleTexture(Texture source, int targetWidth, int targetHeight)
    {
        var result = new Texture(targetWidth, targetHeight, source.Name);
        for (var y = 0; y < result.Height; y++)
        {
            for (var x = 0; x < result.Width; x++)
            {
                result.SetPixel(x, y, source.GetPixel(x * source.Width / result.Width, y * source.Height / result.Height));
            }
        }
        result.Apply();
        return result;
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        _dData = [];
        _lImgCancelLoad.Clear();
        _lImgLoading.Clear();
    }

    // The sheet (or null) and the sprite name of an id; false when nothing is to be delivered.
    private bool Locate(string? sId, out string? sheet, out string name)
    {
        sheet = null;
        name = sId ?? string.Empty;
        if (!vorn.bInitComplete || string.IsNullOrEmpty(sId))
        {
            return false;
        }
        if (_dData.TryGetValue(sId, out var row))
        {
            sheet = string.IsNullOrEmpty(row.imagePlist) ? null : row.imagePlist;
            name = string.IsNullOrEmpty(row.path) ? row.id ?? string.Empty : row.path;
        }
        return sheet is not null || name.Length > 0;
    }

    private Sprite? FindInSheet(string sheet, string name) =>
        load.LoadAssets<Sprite>(sheet).FirstOrDefault(sprite => sprite is not null && AssetFiles.ShortName(sprite) == name);

    private int Begin()
    {
        var loadId = ++_iSerial;
        _lImgLoading.Add(loadId);
        return loadId;
    }

    // True when the load is still wanted; a cancelled one hands its asset back to the loader.
    private bool End(int loadId, object asset)
    {
        if (_lImgCancelLoad.Remove(loadId))
        {
            load.UnloadAsset(asset);
            return false;
        }
        _lImgLoading.Remove(loadId);
        return true;
    }
}
