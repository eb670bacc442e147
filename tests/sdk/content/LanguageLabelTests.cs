/*
 * Checks that a component added beside a label takes the label's text as a key and replaces it
 * with the translation. The key must therefore be set before the component is added. After that a
 * language switch, or a Refresh following a new text, translates again.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Content;

public class LanguageLabelTests
{
    [Fact]
    public void A_label_shows_its_key_translated_and_follows_each_switch()
    {
        using var world = new ContentWorld();
        world.Host.Replies["GetLanguage"] = "[\"en-US\"]";
        world.Start();
        var node = new Node("title", world.Engine);
        var label = node.AddComponent<Label>();
        label.Text = "VideoNotReady";
        var binding = node.AddComponent<LanguageComp>();
        // The spaces are no-break ones, written as escapes because an ordinary space would look
        // the same and fail.
        Assert.Equal("The\u00A0video\u00A0is\u00A0not\u00A0ready\u00A0yet,\u00A0please\u00A0try\u00A0again\u00A0later", label.Text);

        vorn.language.SetCustomLanguage("CN");
        Assert.Equal("视频还没准备好，请稍后再试", label.Text);

        // The label now shows a translation, which Refresh must not mistake for a new key.
        binding.Refresh();
        Assert.Equal("视频还没准备好，请稍后再试", label.Text);
        label.Text = "NoEnough";
        binding.Refresh();
        Assert.Equal("数量不足", label.Text);

        node.Destroy();
        // The frame lets the destruction finish; the later switch to US must then leave the old
        // Chinese text alone.
        world.Engine.Step(1f / 60);
        vorn.language.SetCustomLanguage("US");
        Assert.Equal("数量不足", label.Text);
    }

    [Fact]
    public void A_rich_label_is_bound_the_same_way()
    {
        using var world = new ContentWorld();
        world.Host.Replies["GetLanguage"] = "[\"zh-CN\"]";
        world.Start();
        var node = new Node("rich", world.Engine);
        var label = node.AddComponent<RichLabel>();
        label.Text = "NoEnoughCoinNoShop";
        node.AddComponent<LanguageComRich>();
        Assert.Equal("金币不足", label.Text);
    }
}
