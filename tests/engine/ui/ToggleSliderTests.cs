/*
 * Checks toggles, toggle groups and sliders by driving them from code and through simulated
 * pointer input on a 400 × 800 UiScene. Each test builds its controls under the scene's canvas,
 * runs a frame, then acts and reads the state back. Boxes are placed from the canvas centre while
 * the pointer uses screen pixels from the lower-left corner, so a box at (-100, 0) is clicked at
 * (100, 400).
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class ToggleSliderTests
{
    /// <summary>
    /// The returned list gains one entry per notification, in order, which lets a test tell a
    /// silent change from an announced one.
    /// </summary>
    private static (Toggle Toggle, Image Check, List<bool> Changes) MakeToggle(UiScene ui, string name, Vector2 at, ToggleGroup? group = null)
    {
        var box = ui.Box(name, position: at, size: new Vector2(60, 60));
        var toggle = box.Node.AddComponent<Toggle>();
        var check = ui.Box("check", box.Node, size: new Vector2(40, 40), color: new Color(0, 1, 0));
        toggle.Graphic = check;
        toggle.Group = group;
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        return (toggle, check, changes);
    }

    [Fact]
    public void Setting_a_toggle_from_code_runs_its_handlers_at_once_and_only_on_a_change()
    {
        using var ui = new UiScene(400, 800);
        var (toggle, check, changes) = MakeToggle(ui, "t", Vector2.Zero);
        ui.Frame();
        Assert.True(check.Hidden);

        toggle.IsOn = true;
        Assert.Equal([true], changes);
        toggle.IsOn = true;
        // Turns it off silently, so the click that follows turns it on again and the list ends as
        // [true, true]. A notified change would have put a false between them.
        toggle.SetIsOnWithoutNotify(false);
        ui.Click(new Vector2(200, 400));

        Assert.Equal([true, true], changes);
        Assert.False(check.Hidden);
    }

    [Fact]
    public void A_group_keeps_one_on_but_never_selects_by_itself()
    {
        using var ui = new UiScene(400, 800);
        var group = ui.Root.AddComponent<ToggleGroup>();
        var a = MakeToggle(ui, "a", new Vector2(-100, 0), group);
        var b = MakeToggle(ui, "b", new Vector2(100, 0), group);
        ui.Frame(2);
        Assert.False(group.AnyTogglesOn());

        ui.Click(new Vector2(100, 400));
        ui.Click(new Vector2(300, 400));
        Assert.False(a.Toggle.IsOn);
        Assert.True(b.Toggle.IsOn);
        Assert.Equal([true, false], a.Changes);

        // Without switch-off, clicking the one that is on leaves it on; from code it may still go off.
        ui.Click(new Vector2(300, 400));
        Assert.True(b.Toggle.IsOn);
        b.Toggle.IsOn = false;
        Assert.False(group.AnyTogglesOn());
        Assert.False(a.Toggle.IsOn);
    }

    [Fact]
    public void A_slider_follows_the_press_and_the_drag_and_fills_to_its_value()
    {
        using var ui = new UiScene(400, 800);
        var track = ui.Box("slider", size: new Vector2(200, 20));
        var slider = track.Node.AddComponent<Slider>();
        var fill = ui.Box("fill", track.Node);
        // With no size delta the fill is exactly as large as the span between its anchors, so
        // AnchorMax.X alone gives the filled share.
        fill.Rect.AnchorMin = Vector2.Zero;
        fill.Rect.SizeDelta = Vector2.Zero;
        slider.FillRect = fill.Rect;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        ui.Frame();

        // The track spans x 100 to 300, so 150 is a quarter of the way: 2.5 of 10, which whole
        // numbers take up to 3. The drag ends at 350, past the track, and the value stops at 10.
        ui.Press(new Vector2(150, 400));
        Assert.Equal(3f, slider.Value);
        ui.MoveTo(new Vector2(250, 400));
        ui.MoveTo(new Vector2(350, 400));
        ui.Release(new Vector2(350, 400));

        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, fill.Rect.AnchorMax.X);
        Assert.Equal(10f, values[^1]);
        slider.Value = -5;
        Assert.Equal(0f, slider.Value);
    }
}
