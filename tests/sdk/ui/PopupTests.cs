/*
 * Tests the life of a pop-up built on WindowNotify: fade-in, blocked input, fade-out, and what
 * pausing does to each. Popup is scripted by ProbePopup, which journals its show and hide hooks,
 * and Cover is an ordinary window that can pause it. Hiding normally starts a fade and the window
 * stays open until it ends, so the tests step frames and watch GetShowWindow, HasWindow and the
 * alpha of the CanvasGroup.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class PopupTests : IDisposable
{
    private readonly UiWorld _world;

    public PopupTests()
    {
        Journal.Lines.Clear();
        _world = new UiWorld(
            [Rows.Row("Popup", script: typeof(ProbePopup).FullName, order: 1), Rows.Row("Cover", order: 2)],
            Rows.Templates(("Popup", ["BtnClose"]), ("Cover", ["btn_close"])));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns as soon as the window is listed as shown, so a pop-up is still near the start of its
    /// fade-in when a test gets it.
    /// </summary>
    private IWindowForm Open(string id, bool pause = false)
    {
        vorn.window.ShowWindow(id, null, pause);
        _world.RunUntil(() => vorn.window.GetShowWindow(id) is not null);
        return vorn.window.GetShowWindow(id)!;
    }

    private static float Alpha(IWindowForm form) => form.Handle.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void A_popup_fades_in_its_close_button_is_blocked_meanwhile_and_afterwards_fades_it_out()
    {
        var popup = Open("Popup");
        Assert.True(Alpha(popup) < 0.1f);

        // The pop-up is still fading in, so this click must be swallowed and the same window must
        // remain.
        _world.Click(_world.Child(popup, "BtnClose"));
        Assert.Same(popup, vorn.window.GetShowWindow("Popup"));
        _world.Seconds(0.4f);
        Assert.Equal(1f, Alpha(popup));
        // The dimming mask is the first child, black at 200/255; the blocker is down once the fade-in ended.
        Assert.Equal("CustomMask", popup.Handle.GetChild(0).Name);
        Assert.Equal(new Color(0f, 0f, 0f, 200f / 255f), popup.Handle.GetChild(0).GetComponent<Image>()!.Color);
        // The last child is the blocker that lies over the buttons during a fade-in.
        Assert.False(popup.Handle.GetChild(popup.Handle.ChildCount - 1).ActiveSelf);

        _world.Click(_world.Child(popup, "BtnClose"));
        // The click only starts the fade-out; the window stays listed until the fade is over.
        Assert.Same(popup, vorn.window.GetShowWindow("Popup"));
        _world.RunUntil(() => vorn.window.GetShowWindow("Popup") is null, 40);
        Assert.Equal("hide", Journal.Of("Popup").Last());
    }

    /// <summary>
    /// Stands in as the engine's renderer and counts the frames that are really drawn.
    /// </summary>
    private sealed class DrawnFrames : IRenderer
    {
        public int Count { get; private set; }

        public void Draw(Engine engine) => Count++;
    }

    // The frame a fade-out reaches nothing in would show what lies under the pop-up before whatever its closing opens.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_fade_out_leaves_undrawn_only_the_frame_it_reaches_nothing_in(bool shownFirst, int undrawn)
    {
        var popup = Open("Popup");
        if (shownFirst)
        {
            _world.Seconds(0.4f);
        }
        else
        {
            // Closed before its fade-in showed anything.
            popup.Handle.GetComponent<CanvasGroup>()!.Alpha = 0f;
        }
        var drawn = new DrawnFrames();
        _world.Engine.Renderer = drawn;
        var frames = 0;

        popup.Logic!.Hide(null);
        while (vorn.window.GetShowWindow("Popup") is not null)
        {
            _world.Frame();
            frames++;
        }

        // Guards the comparison below, which would prove little if the window had closed without a
        // real fade.
        Assert.True(frames > 10, $"{frames} frames of fading");
        Assert.Equal(frames - undrawn, drawn.Count);
    }

    [Fact]
    public void Without_fading_a_popup_still_fades_in_and_closes_at_once()
    {
        var popup = Open("Popup");
        ((WindowNotify)popup.Logic!).bFadeAlpha = false;
        _world.Seconds(0.4f);
        // No frame runs between this call and the check, so the window must be gone when Hide
        // returns.
        popup.Logic.Hide(null);
        Assert.Null(vorn.window.GetShowWindow("Popup"));
    }

    [Fact]
    public void A_popup_paused_while_fading_out_closes_at_once()
    {
        var popup = Open("Popup");
        _world.Seconds(0.4f);
        popup.Logic!.Hide(null);
        _world.Frame(3);
        // Covers the pop-up in the middle of its fade-out. A paused window cannot finish fading,
        // so the pause has to complete the close.
        Open("Cover", pause: true);
        Assert.False(_world.Windows.HasWindow(popup.SerialId));
        vorn.window.HideWindow("Cover");
        // Gives a leftover fade time to run and shows that the pop-up does not come back once its
        // cover is gone.
        _world.Seconds(0.5f);
        Assert.Null(vorn.window.GetShowWindow("Popup"));
    }

    [Fact]
    public void A_popup_hidden_while_paused_closes_at_once_and_a_resumed_one_fades_in_again()
    {
        var popup = Open("Popup");
        _world.Seconds(0.4f);
        var cover = Open("Cover", pause: true);
        Assert.False(popup.Handle.ActiveInHierarchy);
        _world.Click(_world.Child(cover, "btn_close"));
        Assert.True(popup.Handle.ActiveInHierarchy);
        // The pop-up had reached full alpha before the pause, so a low value here shows that
        // resuming restarted the fade-in.
        Assert.True(Alpha(popup) < 0.2f);
        _world.Seconds(0.4f);
        Assert.Equal(1f, Alpha(popup));

        Open("Cover", pause: true);
        popup.Logic!.Hide(null);
        Assert.False(_world.Windows.HasWindow(popup.SerialId));
    }
}
