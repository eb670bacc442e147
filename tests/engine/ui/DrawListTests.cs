/*
 * Checks the draw list that the UI builds: when it is rebuilt, how many batches it takes, and what
 * is clipped or left out. BuildCount and the list's Version tell whether a frame did any work.
 * Tests read them after the scene has settled, then run more frames and compare. The geometry
 * tests read vertices, indices and scissor rectangles, and ask HitTest about the same places,
 * since drawing and hits have to agree.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class DrawListTests
{
    [Fact]
    public void A_screen_on_which_nothing_changes_is_not_rebuilt_and_allocates_nothing()
    {
        using var ui = new UiScene(450, 975, new Vector2(750, 1334));
        Menu.Build(ui);
        ui.Frame(3);
        // Taken after a few frames, so the builds that belong to setting up the menu are not
        // counted.
        var builds = ui.Engine.Ui.BuildCount;
        var version = ui.DrawList.Version;

        // The UI's own phases, apart from the rest of the frame.
        var allocated = Allocated(() =>
        {
            ui.Engine.Ui.ProcessPointer();
            ui.Engine.Ui.Layout();
        });
        ui.Frame(30);

        Assert.Equal(builds, ui.Engine.Ui.BuildCount);
        Assert.Equal(version, ui.DrawList.Version);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The first hundred calls are not measured; they let lists grow and code warm up, so that
    /// one-time allocations stay out of the result for the thirty that follow.
    /// </summary>
    private static long Allocated(Action frame)
    {
        for (var i = 0; i < 100; i++)
        {
            frame();
        }
        return Allocations.During(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                frame();
            }
        });
    }

    [Fact]
    public void A_change_rebuilds_once_and_reuses_the_lists()
    {
        using var ui = new UiScene(450, 975);
        var box = ui.Box("box");
        ui.Frame();
        var vertices = ui.DrawList.Vertices;
        var builds = ui.Engine.Ui.BuildCount;

        box.Color = new Color(1, 0, 0);
        // Three frames after one change: the first rebuilds, and the other two must leave the
        // count alone.
        ui.Frame(3);

        Assert.Equal(builds + 1, ui.Engine.Ui.BuildCount);
        // The same list object is filled again, so a reference taken before the change sees the
        // new colour.
        Assert.Same(vertices, ui.DrawList.Vertices);
        Assert.Equal(0xFF0000FFu, ui.DrawList.Vertices[0].Color);
    }

    [Fact]
    public void A_typical_screen_takes_under_20_draw_calls()
    {
        using var ui = new UiScene(450, 975, new Vector2(750, 1334));
        Menu.Build(ui);
        ui.Frame();
        ui.Save("menu-450x975");

        // The lower bound keeps a menu that draws nothing from passing.
        Assert.InRange(ui.DrawList.Batches.Count, 1, 19);
        using var tablet = new UiScene(768, 1024, new Vector2(750, 1334));
        Menu.Build(tablet);
        tablet.Frame();
        tablet.Save("menu-768x1024");
        Assert.InRange(tablet.DrawList.Batches.Count, 1, 19);
    }

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(100f, 0f)]
    [InlineData(-20f, 50f)]
    public void Zero_or_negative_sizes_draw_nothing(float width, float height)
    {
        using var ui = new UiScene(450, 975);
        ui.Box("box", size: new Vector2(width, height));
        var label = ui.Add("label", size: new Vector2(width, height)).AddComponent<Label>();
        label.Text = "text";
        ui.Frame();

        Assert.Empty(ui.DrawList.Indices);
        // The middle of the screen, where both the box and the label would be hit if their size
        // counted.
        Assert.Null(ui.Engine.Ui.Pointer.HitTest(new Vector2(225, 487)));
    }

    [Fact]
    public void A_scale_of_zero_draws_nothing_visible_and_does_not_crash()
    {
        using var ui = new UiScene(450, 975);
        var box = ui.Box("box");
        box.Node.LocalScale = Vector3.Zero;
        ui.Frame();

        Assert.Null(ui.Engine.Ui.Pointer.HitTest(new Vector2(225, 487)));
        // Every corner collapses onto the box's centre, which is half of 450 by 975, so the
        // triangles have no area.
        Assert.All(ui.DrawList.Vertices, v => Assert.Equal(new Vector3(225, 487.5f, 0), v.Position));
    }

    [Fact]
    public void Masks_clip_drawing_and_hits_to_their_rectangle()
    {
        using var ui = new UiScene(400, 800);
        var viewport = ui.Box("viewport", size: new Vector2(100, 100));
        // Leaves the viewport's own quad out of the drawing while it still clips, so the one batch
        // holds just the six indices of the content.
        viewport.Node.AddComponent<Mask>().ShowMaskGraphic = false;
        var inside = ui.Box("content", viewport.Node, size: new Vector2(300, 300), color: new Color(1, 0, 0));
        ui.Frame();

        var batch = Assert.Single(ui.DrawList.Batches);
        // A square of 100 around the centre (200, 400) begins at (150, 350).
        Assert.Equal(new RectInt(150, 350, 100, 100), batch.Scissor);
        Assert.Equal(6, batch.IndexCount);
        Assert.Equal(inside.Node, ui.Engine.Ui.Pointer.HitTest(new Vector2(200, 400)));
        // 120 pixels from the centre is inside the content, which reaches 150, but outside the
        // mask, which reaches 50.
        Assert.Null(ui.Engine.Ui.Pointer.HitTest(new Vector2(200, 520)));
    }

    [Fact]
    public void Overlay_batches_map_screen_pixels_to_clip_space()
    {
        using var ui = new UiScene(400, 800);
        ui.Box("box");
        ui.Frame();

        var batch = ui.DrawList.Batches[0];
        Assert.Same(UiDrawList.White, batch.Texture);
        Assert.False(batch.DepthTest);
        var corner = Vector4.Transform(new Vector4(400, 800, 0, 1), batch.Transform);
        // The far corner of the screen in pixels has to land on the far corner of clip space: 2 *
        // 400 / 400 - 1 = 1, and the same for the height.
        Assert.Equal(new Vector4(1, 1, 0, 1), corner);
    }
}
