/*
 * Shows the built-in tip and dialog windows through vorn.ui and checks their texts, their buttons
 * and how they close. The constructor builds a UI world with a LayerMenu screen and Dispose tears
 * it down, and since xUnit creates a new instance for each test, no window carries over. The tests
 * request a window, run the world until it is up, and then read labels or click buttons.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class BuiltinWindowTests : IDisposable
{
    private readonly UiWorld _world;

    public BuiltinWindowTests()
    {
        // The journal is static and would otherwise still hold lines from earlier tests.
        Journal.Lines.Clear();
        _world = new UiWorld([Rows.Row("LayerMenu", order: 1)], Rows.Templates(("LayerMenu", ["btn_open"])));
        vorn.language.SetCustomLanguage("US");
    }

    public void Dispose() => _world.Dispose();

    private static Label Text(IWindowForm form, string name) => form.Handle.FindDeep(name)!.GetComponent<Label>()!;

    [Fact]
    public void A_tip_shows_its_translation_over_a_paused_screen_and_closes_by_itself()
    {
        vorn.window.ShowWindow("LayerMenu", null, true);
        _world.RunUntil(() => vorn.window.GetShowWindow("LayerMenu") is not null);
        vorn.ui.Tip("VideoNotReady");
        vorn.ui.Tip("A plain sentence");
        // Three windows are the menu and two tips: the second tip joins the first instead of
        // replacing it.
        _world.RunUntil(() => vorn.window.GetShowWindowCount() == 3);
        var tips = _world.Windows.GetAllLoadedWindowForms(false).Where(f => f.PathName == "TipHint").ToArray();
        // The newer tip comes first in the list. A known key is translated, while text that is no
        // key is shown as it stands.
        Assert.Equal(["A plain sentence", "The video is not ready yet, please try again later"], tips.Select(t => Text(t, "TxtContent").Text));
        Assert.All(tips, t => Assert.Equal(19999, t.Handle.GetComponent<Canvas>()!.SortingOrder));
        Assert.True(vorn.window.GetShowWindow("LayerMenu")!.Handle.ActiveInHierarchy);

        _world.Seconds(0.7f);
        _world.Save("ui-tip");
        _world.Seconds(0.8f);
        // After 1.5 seconds in all, both tips have gone without a click and only the menu is left.
        Assert.Equal(1, vorn.window.GetShowWindowCount());
    }

    [Fact]
    public void A_dialog_without_cancel_runs_its_action_on_confirm_and_fades_out()
    {
        var confirmed = 0;
        vorn.ui.ShowDialogNotify(new cfg.DialogNotifyInfo { SContent = "MoneyNotEnough", BNeedSelect = false, FunConfirm = () => confirmed++ });
        _world.RunUntil(() => vorn.window.GetShowWindow("DialogNotify") is not null);
        var dialog = vorn.window.GetShowWindow("DialogNotify")!;
        _world.Seconds(0.4f);
        Assert.False(dialog.Handle.FindDeep("BtnCancel")!.ActiveSelf);
        // Only the content was given, so the title and the button text are the dialog's defaults.
        Assert.Equal(["NOTICE", "Not enough gold", "OK"], new[] { "TextTitle", "TextContent", "TextConfirm" }.Select(n => Text(dialog, n).Text));
        _world.Save("ui-dialog-confirm");

        _world.Click(dialog.Handle.FindDeep("BtnConfirm")!);
        Assert.Equal(1, confirmed);
        // The action has already run at the click; the window itself takes some frames longer to
        // go.
        _world.RunUntil(() => vorn.window.GetShowWindow("DialogNotify") is null, 40);
    }

    [Fact]
    public void A_dialog_with_defaults_shows_both_buttons_and_cancel_closes_it()
    {
        var cancelled = 0;
        // BNeedSelect is left unset here, and its default keeps the cancel button that the other
        // dialog hides.
        vorn.ui.ShowDialogNotify(new cfg.DialogNotifyInfo { SContent = "NoEnoughCoinNoShop", FunCancel = () => cancelled++ });
        _world.RunUntil(() => vorn.window.GetShowWindow("DialogNotify") is not null);
        var dialog = vorn.window.GetShowWindow("DialogNotify")!;
        _world.Seconds(0.4f);
        Assert.Equal("CANCEL", Text(dialog, "TextCancel").Text);
        _world.Save("ui-dialog");
        _world.Click(dialog.Handle.FindDeep("BtnCancel")!);
        Assert.Equal(1, cancelled);
        _world.RunUntil(() => vorn.window.GetShowWindow("DialogNotify") is null, 40);
    }
}
