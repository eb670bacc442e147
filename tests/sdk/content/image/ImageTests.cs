/*
 * Checks how the image module delivers sprites and textures, from a sheet or from a picture of its
 * own. A sheet sprite reaches its callback inside the call, which returns 0; a single picture
 * returns a positive id and delivers on a later frame, so those tests run the host. That id is
 * what cancels a load.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Content.Image;

public sealed class ImageTests : IDisposable
{
    /// <summary>
    /// With an empty path the id names the sprite in the sheet, as for "coin"; otherwise the path
    /// does, so "star" yields "gem".
    /// </summary>
    private const string Rows = """
        [ { "id": "coin", "path": "", "imagePlist": "image/sheet" },
          { "id": "star", "path": "gem", "imagePlist": "image/sheet" } ]
        """;

    private readonly ContentHost _host;

    public ImageTests()
    {
        _host = new ContentHost(("tbimg", Rows));
        var picture = TextureCodec.EncodePng(new Texture(4, 4));
        _host.WriteAsset("image/sheet.png", picture);
        _host.WriteAsset("image/sheet.json", """{ "sprites": { "coin": { "rect": [0, 0, 2, 2] }, "gem": { "rect": [2, 2, 2, 2] } } }""");
        _host.WriteAsset("image/solo.png", picture);
    }

    private static ImageCommon Images => ModuleEntry.GetModuleInternal<ImageCommon>();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("coin", "coin")]
    [InlineData("star", "gem")]
    public void A_sheet_sprite_arrives_before_the_call_returns(string id, string sprite)
    {
        Sprite? got = null;
        Assert.Equal(0, Images.LoadSprite(id, s => got = s));
        Assert.EndsWith("/" + sprite, got!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_picture_of_its_own_loads_under_consecutive_ids()
    {
        var got = new List<Sprite?>();
        var first = Images.LoadSprite("image/solo", got.Add);
        var second = Images.LoadSprite("image/solo", got.Add);
        Assert.True(first > 0);
        Assert.Equal(first + 1, second);
        Assert.Empty(got);
        _host.RunUntil(() => got.Count == 2);
    }

    [Fact]
    public void A_cancelled_load_calls_nothing_and_hands_its_asset_back()
    {
        // With no room in the pool an asset handed back is released at once, which makes the
        // engine's cache count show whether it was returned.
        _host.Loader.AssetPool_Capacity = 0;
        var cached = _host.Engine.Resources.CachedCount;
        var calls = 0;
        Images.CancelLoad(Images.LoadTexture("image/solo", _ => calls++));
        // 0 is what a load returns when nothing is pending, so cancelling it must have no effect.
        Images.CancelLoad(0);
        _host.Frame(5);
        Assert.Equal(0, calls);
        // Handed back and, over capacity, released: the engine reads the file again.
        Assert.Equal(cached, _host.Engine.Resources.CachedCount);
    }

    [Fact]
    public void A_texture_of_a_path_pooled_as_a_sprite_is_the_sprite_texture()
    {
        // Puts the path into the pool as a sprite first, so the texture request has to be answered
        // from that sprite.
        var sprite = _host.Loader.LoadAsset<Sprite>("image/solo");
        Texture? texture = null;
        Images.LoadTexture("image/solo", t => texture = t);
        _host.RunUntil(() => texture is not null);
        Assert.Same(sprite!.Texture, texture);
    }

    [Fact]
    public void Nothing_is_delivered_before_start_up_completes()
    {
        vorn.bInitComplete = false;
        var calls = 0;
        Assert.Equal(0, Images.LoadSprite("coin", _ => calls++));
        Assert.Equal(0, Images.LoadSprite("image/solo", _ => calls++));
        // Set back before the frames run, to show that the earlier requests were dropped and not
        // kept for delivery. The flag is static, so later tests need it true as well.
        vorn.bInitComplete = true;
        _host.Frame(3);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void An_image_gets_the_sprite_itself_or_a_cut_of_its_texture()
    {
        var node = new Node("icon", _host.Engine);
        var whole = node.AddComponent<Vorn.Engine.Image>();
        Images.SetImgForTarget(whole, "coin");
        Assert.Equal("image/sheet/coin", whole.Sprite!.Name);

        var cut = new Node("cut", _host.Engine).AddComponent<Vorn.Engine.Image>();
        // The area is measured on the whole texture: 3 by 3 from (1, 1) reaches beyond the 2 by 2
        // "coin" sprite, yet is kept as given.
        Images.SetImgForTarget(cut, "coin", new RectInt(1, 1, 3, 3));
        Assert.Equal(new RectInt(1, 1, 3, 3), cut.Sprite!.Area);
        Assert.Same(whole.Sprite.Texture, cut.Sprite.Texture);
    }
}
