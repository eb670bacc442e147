/*
 * Checks how pointer input is turned into presses, clicks, drags and enter or exit events, and
 * which node receives them. Recorder, DragRecorder and DragCounter are small components that note
 * the events they get, and Menu.Button supplies a real button to compare with. Each scene runs a
 * frame before input so that its nodes are laid out, and then the tests press, move and release at
 * scene coordinates. The handlers found on the node hit or on its ancestors decide where an event
 * goes.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class PointerTests
{
    /// <summary>
    /// Entries start with the node's name, so an expected value such as "panel.down" also shows
    /// which node took the event.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Journal = [];

        public void OnPointerDown(PointerEvent e) => Journal.Add($"{Name}.down");

        public void OnPointerUp(PointerEvent e) => Journal.Add($"{Name}.up");

        public void OnPointerClick(PointerEvent e) => Journal.Add($"{Name}.click");

        public void OnPointerEnter(PointerEvent e) => Journal.Add($"{Name}.enter");

        public void OnPointerExit(PointerEvent e) => Journal.Add($"{Name}.exit");
    }

    /// <summary>
    /// Takes drag events but no press or click, which lets tests tell a drag handler from a click
    /// handler.
    /// </summary>
    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Journal = [];

        public void OnBeginDrag(PointerEvent e) => Journal.Add("begin");

        public void OnDrag(PointerEvent e) => Journal.Add("drag");

        public void OnEndDrag(PointerEvent e) => Journal.Add("end");
    }

    [Fact]
    public void A_click_bubbles_to_the_nearest_handler_and_a_button_keeps_down_up_and_click()
    {
        using var ui = new UiScene(400, 800);
        var panel = ui.Box("panel", size: new Vector2(400, 800));
        var outer = panel.Node.AddComponent<Recorder>();
        var leaf = ui.Box("leaf", panel.Node, new Vector2(-150, -350), new Vector2(50, 50));
        var button = Menu.Button(ui, "btn", Vector2.Zero, "Go", Color.White, panel.Node);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        ui.Click(ui.CenterOf(button.Node));
        Assert.Equal(1, clicks);
        // The button takes the press itself, so the panel above it in the tree must not see it.
        Assert.DoesNotContain("panel.down", outer.Journal);

        ui.Click(ui.CenterOf(leaf.Node));
        // The leaf has no handler, so its press goes up to the panel. Enter and exit entries are
        // left out because moving the pointer to the target adds them too.
        Assert.Equal(["panel.down", "panel.up", "panel.click"], outer.Journal.Where(j => !j.EndsWith("enter") && !j.EndsWith("exit")));
    }

    [Fact]
    public void A_press_is_on_a_control_when_a_handler_takes_it_and_stays_so_until_the_next_press()
    {
        using var ui = new UiScene(400, 800);
        var plain = ui.Box("plain", position: new Vector2(-150, -350), size: new Vector2(50, 50));
        var panel = ui.Box("panel", position: new Vector2(150, 350), size: new Vector2(80, 80));
        panel.Node.AddComponent<Recorder>();
        var leaf = ui.Box("leaf", panel.Node, Vector2.Zero, new Vector2(20, 20));
        var slider = ui.Box("slider", position: new Vector2(0, 200), size: new Vector2(80, 20));
        slider.Node.AddComponent<DragRecorder>();
        ui.Frame();
        var pointer = ui.Engine.Ui.Pointer;

        // A graphic without a handler, and no UI at all, leave the press to the game.
        foreach (var (at, onControl) in new[]
        {
            (ui.CenterOf(plain.Node), false),
            (ui.CenterOf(leaf.Node), true), // a handler above the node hit takes it
            (new Vector2(50, 400), false),
            (ui.CenterOf(slider.Node), true),
        })
        {
            ui.Press(at);
            Assert.Equal(onControl, pointer.PressOnControl);
            ui.Release(at);
            // Checked again after the release, because the answer must last until another press
            // replaces it.
            Assert.Equal(onControl, pointer.PressOnControl);
        }
    }

    [Fact]
    public void Alpha_zero_still_takes_hits_and_a_disabled_button_does_not_click()
    {
        using var ui = new UiScene(400, 800);
        var button = Menu.Button(ui, "btn", Vector2.Zero, "Go", Color.White);
        // A clear colour makes the button's image invisible but leaves it a target for hits.
        button.Node.GetComponent<Image>()!.Color = Color.Clear;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        ui.Click(new Vector2(200, 400));
        button.Interactable = false;
        ui.Click(new Vector2(200, 400));

        // The first click counts, and the second comes after Interactable is turned off, so the
        // total stays at 1.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_does_not_click()
    {
        using var ui = new UiScene(400, 800);
        var button = Menu.Button(ui, "btn", Vector2.Zero, "Go", Color.White);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        ui.Press(new Vector2(200, 400));
        Assert.True(button.IsPressed);
        // The point (10, 10) is outside the button. The release there must clear the pressed state
        // although it gives no click.
        ui.Release(new Vector2(10, 10));

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// A move of 9 stays a click, and a move of 12 becomes a drag. The button has no use for the
    /// drag, so it goes to the panel behind it.
    /// </summary>
    [Theory]
    [InlineData(9f, 0, false)]
    [InlineData(12f, 1, true)]
    public void A_drag_starts_after_10_pixels_and_ends_without_a_click(float distance, int dragsBegun, bool draggedNoClick)
    {
        using var ui = new UiScene(400, 800);
        var panel = ui.Box("panel", size: new Vector2(400, 800));
        var drags = panel.Node.AddComponent<DragRecorder>();
        var button = Menu.Button(ui, "btn", Vector2.Zero, "Go", Color.White, panel.Node);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        // Even at 12 the pointer ends at y 412, inside the button, which reaches up to 455. The
        // click is therefore lost because of the drag and not because the pointer left.
        ui.Drag(new Vector2(200, 400), new Vector2(200, 400 + distance), steps: 2);

        Assert.Equal(dragsBegun, drags.Journal.Count(j => j == "begin"));
        Assert.Equal(draggedNoClick ? 0 : 1, clicks);
        Assert.Equal(dragsBegun, drags.Journal.Count(j => j == "end"));
    }

    /// <summary>
    /// Counts in a plain integer, since adding to a list could allocate and spoil the measurement.
    /// </summary>
    private sealed class DragCounter : Component, IDragHandler
    {
        public int Drags;

        public void OnDrag(PointerEvent e) => Drags++;
    }

    [Fact]
    public void A_held_drag_allocates_nothing_from_frame_to_frame()
    {
        using var ui = new UiScene(400, 800);
        var panel = ui.Box("panel", size: new Vector2(400, 800));
        var drags = panel.Node.AddComponent<DragCounter>();
        ui.Frame();
        ui.Engine.Input.Enqueue(InputEvent.Down(new Vector2(200, 400)));
        // Switches x between 200 and 240 on alternate frames, so the pointer moves 40 and every
        // such frame has a drag to deliver.
        void Sweep(int frame)
        {
            ui.Engine.Input.Enqueue(InputEvent.Move(new Vector2(200 + (frame % 2 * 40), 400)));
            ui.Frame();
        }
        // Thirty frames of warm-up let first-use work and growing buffers settle before
        // allocations are counted.
        for (var frame = 0; frame < 30; frame++)
        {
            Sweep(frame);
        }

        var allocated = Allocations.During(() =>
        {
            for (var frame = 0; frame < 60; frame++)
            {
                Sweep(frame);
            }
        });

        Assert.Equal(0, allocated);
        // The first sweep stays at the press point and need not drag. The other 29 and the 60
        // measured ones give 89.
        Assert.True(drags.Drags >= 89);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_nested_nodes()
    {
        using var ui = new UiScene(400, 800);
        var outer = ui.Box("outer", size: new Vector2(200, 200));
        var outerRecorder = outer.Node.AddComponent<Recorder>();
        var inner = ui.Box("inner", outer.Node, size: new Vector2(50, 50));
        var innerRecorder = inner.Node.AddComponent<Recorder>();
        ui.Frame();

        // The inner box covers x 175 to 225 and the outer 100 to 300. The first move enters both,
        // the second leaves just the inner one, and the third leaves the outer one.
        ui.MoveTo(new Vector2(200, 400));
        ui.MoveTo(new Vector2(280, 400));
        ui.MoveTo(new Vector2(10, 10));

        // A single enter and exit show that going from the inner box to the outer one does not
        // count as leaving the outer.
        Assert.Equal(["outer.enter", "outer.exit"], outerRecorder.Journal);
        Assert.Equal(["inner.enter", "inner.exit"], innerRecorder.Journal);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_still_clicks()
    {
        using var ui = new UiScene(400, 800);
        var button = Menu.Button(ui, "btn", Vector2.Zero, "Go", Color.White);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        // Both events are waiting before any frame runs, so the pointer is never seen held between
        // frames, and the click must still come through.
        ui.Engine.Input.Enqueue(InputEvent.Down(new Vector2(200, 400)));
        ui.Engine.Input.Enqueue(InputEvent.Up(new Vector2(200, 400)));
        ui.Frame(2);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Images_with_an_alpha_threshold_let_clicks_through_transparent_pixels()
    {
        using var ui = new UiScene(400, 800);
        var texture = new Texture(2, 1);
        texture.SetPixel(0, 0, Color.White);
        texture.SetPixel(1, 0, Color.Clear);
        var image = ui.Box("img", size: new Vector2(200, 100));
        image.Sprite = new Sprite(texture);
        image.AlphaHitThreshold = 0.5f;
        ui.Frame();

        // The two pixels are stretched over x 100 to 300. At 150 the hit falls on the white one,
        // and at 250 on the clear one, whose alpha of 0 is below the threshold.
        Assert.Equal(image.Node, ui.Engine.Ui.Pointer.HitTest(new Vector2(150, 400)));
        Assert.Null(ui.Engine.Ui.Pointer.HitTest(new Vector2(250, 400)));
    }

    [Fact]
    public void A_copied_button_has_no_listeners_added_at_run_time()
    {
        using var ui = new UiScene(400, 800);
        var button = Menu.Button(ui, "btn", Vector2.Zero, "Go", Color.White);
        button.OnClick.AddListener(() => { });

        // Cloning gives the copy its own OnClick object. If the two shared one, a listener added
        // to either button would run for both.
        var copy = button.Node.Clone(ui.Root).GetComponent<Button>()!;

        Assert.Equal(1, button.OnClick.Count);
        Assert.Equal(0, copy.OnClick.Count);
        Assert.NotSame(button.OnClick, copy.OnClick);
    }
}
