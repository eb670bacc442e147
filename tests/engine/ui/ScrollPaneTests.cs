/*
 * Checks scrolling by drag, fling, wheel and scrollbar, and how bars hide when the content fits.
 * Build makes a 200 by 300 view centred in the scene over content 900 high, which leaves 600 to
 * scroll. The content hangs from the top edge, so its anchored y is the distance scrolled: 0 at
 * the top and 600 at the bottom. The normalized position and the bar's value run the other way,
 * from 1 at the top to 0 at the bottom.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class ScrollPaneTests
{
    private static (ScrollPane Scroll, UiRect Content, Button Button) Build(UiScene ui, MovementType movement = MovementType.Elastic)
    {
        var view = ui.Box("view", size: new Vector2(200, 300));
        view.Node.AddComponent<Mask>();
        var scroll = view.Node.AddComponent<ScrollPane>();
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        var content = ui.Add("content", view.Node).Rect!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // With the pivot on the top edge a change of height moves the bottom and leaves the
        // scrolled distance as it is.
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 900);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        var button = Menu.Button(ui, "btn", new Vector2(0, -100), "Go", Color.White, content.Node);
        return (scroll, content, button);
    }

    [Fact]
    public void Dragging_moves_the_content_and_never_clicks_the_button_under_it()
    {
        using var ui = new UiScene(400, 800);
        var (scroll, content, button) = Build(ui);
        // Inertia is off so that the content stops where the drag leaves it.
        scroll.Inertia = false;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        ui.Drag(new Vector2(200, 400), new Vector2(200, 500), steps: 4);

        Assert.Equal(0, clicks);
        Assert.Equal(100f, content.AnchoredPosition.Y, 1);
        // 100 of the 600 have been scrolled, so the position is 1 - 1/6, about 0.83.
        Assert.Equal(1f - (100f / 600f), scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void A_fling_coasts_and_slows_down()
    {
        using var ui = new UiScene(400, 800);
        var (scroll, content, _) = Build(ui);
        ui.Frame();

        ui.Drag(new Vector2(200, 300), new Vector2(200, 420), steps: 3);
        var released = content.AnchoredPosition.Y;
        // The speed is taken 10 frames after the release and again 30 frames later, so both
        // readings belong to the coasting and not to the drag.
        ui.Frame(10);
        var speed = scroll.Velocity.Y;
        ui.Frame(30);

        Assert.True(content.AnchoredPosition.Y > released + 5f);
        Assert.True(scroll.Velocity.Y < speed);
    }

    [Fact]
    public void An_elastic_end_springs_back_and_a_clamped_one_stops()
    {
        using var ui = new UiScene(400, 800);
        var (_, content, _) = Build(ui);
        ui.Frame();
        // Pulling down by 200 at the top asks for a negative offset. An elastic pane gives way and
        // returns to 0 within 120 frames, and a clamped one stays at 0 throughout.
        ui.Drag(new Vector2(200, 500), new Vector2(200, 300), steps: 4);
        Assert.True(content.AnchoredPosition.Y < -1f, "pulled past the top");
        ui.Frame(120);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0);

        using var clamped = new UiScene(400, 800);
        var (_, stiff, _) = Build(clamped, MovementType.Clamped);
        clamped.Frame();
        clamped.Drag(new Vector2(200, 500), new Vector2(200, 300), steps: 4);
        Assert.Equal(0f, stiff.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_scrolls_and_a_vertical_bar_follows()
    {
        using var ui = new UiScene(400, 800);
        var (scroll, content, _) = Build(ui, MovementType.Clamped);
        var track = ui.Box("bar", scroll.Node, new Vector2(110, 0), new Vector2(20, 300));
        var bar = track.Node.AddComponent<Scrollbar>();
        // With this direction the top of the track is 1, which matches the pane's normalized
        // position.
        bar.Direction = SlideDirection.BottomToTop;
        var handle = ui.Box("handle", track.Node);
        handle.Rect.SizeDelta = Vector2.Zero;
        bar.HandleRect = handle.Rect;
        scroll.VerticalScrollbar = bar;
        ui.Frame();

        ui.MoveTo(new Vector2(200, 400));
        ui.Engine.Input.Enqueue(InputEvent.Scroll(new Vector2(200, 400), new Vector2(0, -3)));
        ui.Frame(2);

        // Three lines move 60, or 20 a line when no RowStep is set. The bar then shows 300 / 900
        // of the content and stands at 1 - 60 / 600 = 0.9.
        Assert.Equal(60f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f / 3f, bar.Size, 2);
        Assert.Equal(0.9f, bar.Value, 2);

        // The link works both ways: setting the bar moves the content at once, without a frame in
        // between.
        bar.Value = 0f;
        Assert.Equal(600f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_wheel_line_moves_one_row_of_a_list_and_stops_at_an_elastic_end()
    {
        using var ui = new UiScene(400, 800);
        var (scroll, content, _) = Build(ui);
        scroll.RowStep = 45;
        ui.Frame();
        ui.MoveTo(new Vector2(200, 400));

        ui.Engine.Input.Enqueue(InputEvent.Scroll(new Vector2(200, 400), new Vector2(0, -InputEvent.LinesPerNotch)));
        ui.Frame();
        // One notch is three lines, and each line moves one RowStep: 3 * 45 = 135.
        Assert.Equal(135f, content.AnchoredPosition.Y, 1);

        // Thirty lines would be 1350, far past the end. The wheel stops exactly at 600, although
        // the same elastic pane lets a drag go beyond its ends.
        ui.Engine.Input.Enqueue(InputEvent.Scroll(new Vector2(200, 400), new Vector2(0, -30)));
        ui.Frame();
        Assert.Equal(600f, content.AnchoredPosition.Y, 1);
        ui.Engine.Input.Enqueue(InputEvent.Scroll(new Vector2(200, 400), new Vector2(0, 30)));
        ui.Frame();
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_bar_set_to_hide_over_content_that_fits_hides_at_once()
    {
        using var ui = new UiScene(400, 800);
        var (scroll, content, _) = Build(ui, MovementType.Clamped);
        content.SizeDelta = new Vector2(0, 200);
        var bar = ui.Box("bar", scroll.Node, new Vector2(110, 0), new Vector2(20, 300)).Node.AddComponent<Scrollbar>();
        ui.Frame();

        // No frame runs after these two lines, so setting the properties must itself hide the bar.
        // The content is 200 high in a view of 300.
        scroll.VerticalScrollbar = bar;
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;

        Assert.False(bar.Node.ActiveSelf);
    }

    [Fact]
    public void An_auto_hidden_bar_shows_only_while_the_content_is_larger_than_the_view()
    {
        using var ui = new UiScene(400, 800);
        var (scroll, content, _) = Build(ui, MovementType.Clamped);
        var bar = ui.Box("bar", scroll.Node, new Vector2(110, 0), new Vector2(20, 300)).Node.AddComponent<Scrollbar>();
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        scroll.VerticalScrollbar = bar;
        ui.Frame();
        Assert.True(bar.Node.ActiveSelf);

        content.SizeDelta = new Vector2(0, 200);
        ui.Frame();
        // The wheel is turned over content that now fits, to show that it neither moves the
        // content nor brings the bar back.
        ui.MoveTo(new Vector2(200, 400));
        ui.Engine.Input.Enqueue(InputEvent.Scroll(new Vector2(200, 400), new Vector2(0, -3)));
        ui.Frame(2);

        Assert.False(bar.Node.ActiveSelf);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_pane_built_during_a_frame_draws_its_first_frame_with_the_bars_of_its_laid_out_sizes()
    {
        using var ui = new UiScene(400, 800);
        // The scene has already run a frame, so the pane is added to a live UI as a game would do
        // it.
        ui.Frame();
        var (scroll, content, _) = Build(ui, MovementType.Clamped);
        // Rows that a layout fits the content to: 100 high, though it starts 900 high.
        content.Node.AddComponent<VerticalLayout>().ChildControlHeight = true;
        content.Node.AddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
        content.Node.GetComponentsInChildren<Button>().Single().Node.AddComponent<LayoutElement>().PreferredHeight = 100;
        var bar = ui.Box("bar", scroll.Node, new Vector2(110, 0), new Vector2(20, 300)).Node.AddComponent<Scrollbar>();
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        scroll.VerticalScrollbar = bar;
        // Before layout the content still counts as 900 high, so the bar is shown at this point.
        Assert.True(bar.Node.ActiveSelf);

        // A single frame must both shrink the content to 100 and hide the bar, or the bar would
        // flash up in the first picture drawn.
        ui.Frame();

        Assert.Equal(100f, content.Size.Y, 1);
        Assert.False(bar.Node.ActiveSelf);
    }
}
