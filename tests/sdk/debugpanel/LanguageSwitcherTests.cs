/*
 * Clicks through the language overlay and checks three effects of a choice: the code held by
 * vorn.language, the line naming the current code, and the notices to the opener and to
 * LanguageCommon.OnLocalizeChange. The chosen code must outlive the page, while a destroyed opener
 * must no longer be called.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public class LanguageSwitcherTests
{
    /// <summary>
    /// Searches the buttons of every LineLayout row, as the captions are spread over same-named
    /// rows.
    /// </summary>
    private static Node Button(Node page, string text) =>
        OverlayWorld.FindAll(page, "LineLayout", "ButtonLayout").Single(b => OverlayWorld.TextOf(b) == text);

    private static string Line(Node page) => OverlayWorld.TextOf(OverlayWorld.Find(page, "Title_CurLang/img_bg/text_title"));

    [Fact]
    public void A_language_button_makes_its_code_current_and_tells_the_opener_each_time()
    {
        using var world = new OverlayWorld();
        // Gives the first label check a known code to start from.
        vorn.language.SetCustomLanguage("US");
        var page = world.Open<DebugPageLanguage>();
        Assert.Equal("当前：US", Line(page.Node));
        var followed = 0;
        var changes = 0;
        page.OnSwitchCustomLang = () => followed++;
        LanguageCommon.OnLocalizeChange += () => changes++;

        world.Click(Button(page.Node, "日本 JP"));
        Assert.Equal("JP", vorn.language.GetCustomLanguage());
        Assert.Equal("当前：JP", Line(page.Node));
        // Choosing the current language again must still notify both listeners, hence two calls
        // each for two clicks.
        world.Click(Button(page.Node, "日本 JP"));
        Assert.Equal((2, 2), (followed, changes));
        Assert.Equal(12, OverlayWorld.FindAll(page.Node, "LineLayout", "ButtonLayout").Count());
    }

    [Fact]
    public void A_switch_after_the_opener_is_gone_leaves_its_label_alone()
    {
        using var world = new OverlayWorld();
        var opener = new Node("opener", world.Engine).AddComponent<LabelWriter>();
        var page = world.Open<DebugPageLanguage>();
        // Passing the method itself makes the component the delegate's target; a lambda would put
        // a closure there, hiding the owner that has gone.
        page.OnSwitchCustomLang = opener.Write;
        opener.Node.Destroy();
        world.Frame();

        world.Click(Button(page.Node, "越南 VN"));
        Assert.Equal(0, opener.Writes);
        Assert.Equal("当前：VN", Line(page.Node));
    }

    [Fact]
    public void Closing_destroys_the_overlay_and_a_new_one_shows_the_last_choice()
    {
        using var world = new OverlayWorld();
        var page = world.Open<DebugPageLanguage>();
        world.Click(Button(page.Node, "德国 DE"));
        world.Click(OverlayWorld.Find(page.Node, "LineLayout/btn_close"));
        Assert.False(page.Node.IsAlive);
        // The new page has no state from the closed one, so DE can only come from the kept choice.
        Assert.Equal("当前：DE", Line(world.Open<DebugPageLanguage>().Node));
    }

    private sealed class LabelWriter : Behaviour
    {
        public int Writes { get; private set; }

        public void Write() => Writes++;
    }
}
