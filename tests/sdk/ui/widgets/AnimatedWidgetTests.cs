/*
 * Tests widgets that change over time or by level: the flipbook, the scale and alpha pulse, the
 * default mask, and the renderers that show a level as copies, a colour or a sprite. Most tests
 * keep the node inactive while they add components and set fields, since activation starts the
 * widget with whatever is set by then. They then step the stage frame by frame or call SetLv, and
 * read the result from the image, label or child nodes. Configuration errors are checked through
 * the world's log.
 */
using System.Numerics;
using Vorn;
using Vorn.Comp;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class AnimatedWidgetTests
{
    /// <summary>
    /// The names s0, s1 and so on let a test tell which sprite is on screen.
    /// </summary>
    private static List<Sprite> Sprites(int count) => Enumerable.Range(0, count).Select(i => new Sprite(new Texture(1, 1), name: "s" + i)).ToList();

    // Activation runs the first tick at once; every later frame of 1/60 s runs one more.
    private static FrameAnim Flipbook(WidgetStage stage, int sprites, int interval = 0, int delay = 0)
    {
        var node = stage.Add("anim");
        // Kept inactive until the sprites and timings are set, because the first tick runs on
        // activation and would otherwise find no sprites.
        node.SetActive(false);
        node.AddComponent<Image>();
        var anim = node.AddComponent<FrameAnim>();
        anim._lSprite = Sprites(sprites);
        anim.intervalFrameCount = interval;
        anim.delayFrameTime = delay;
        node.SetActive(true);
        return anim;
    }

    /// <summary>
    /// Gives null when the image is disabled, has no sprite or is fully transparent, so the tests
    /// need not know by which of these a flipbook blanks itself.
    /// </summary>
    private static string? Shown(FrameAnim anim) =>
        anim._image is { Enabled: true, Sprite: { } sprite } image && image.Color.A > 0f ? sprite.Name : null;

    [Theory]
    [InlineData(0, 21)]
    [InlineData(10, 31)]
    public void A_flipbook_shows_each_sprite_for_its_ticks_and_restarts_after_the_pause(int interval, int restartTick)
    {
        using var stage = new WidgetStage();
        var anim = Flipbook(stage, 4, interval);
        var completes = new List<int>();
        // Holds the result of tick 1, which activation has already run, so index i belongs to tick
        // i + 1.
        var shown = new List<string?> { Shown(anim) };
        // Runs inside a frame, before that tick's entry is added, so the current tick is the entry
        // count plus one.
        anim.onComplete = () => completes.Add(shown.Count + 1);

        for (var tick = 2; tick <= restartTick; tick++)
        {
            stage.Frame();
            shown.Add(Shown(anim));
        }

        Assert.Equal("s0", shown[0]);
        // Index 3 is tick 4, the last of s0, and s1 begins at tick 5. By tick 15 s3 is showing.
        Assert.Equal("s0", shown[3]);
        Assert.Equal("s1", shown[4]);
        Assert.Equal("s3", shown[14]);
        // Tick 20 is already blank when there is a pause, while without one s3 stays until the
        // restart at tick 21.
        Assert.Equal(interval > 0 ? null : "s3", shown[19]);
        // Completion is reported once, on the tick that starts the next round. With an interval of
        // 10 that is tick 31, after the pause and not at its start.
        Assert.Equal([restartTick], completes);
        Assert.Equal("s0", shown[^1]);
    }

    [Fact]
    public void A_delayed_flipbook_shows_nothing_for_its_delay_and_an_empty_one_plays_nothing()
    {
        using var stage = new WidgetStage();
        var anim = Flipbook(stage, 2, delay: 3);
        var empty = Flipbook(stage, 0);
        empty.iFrameOneCount = 0;

        // Activation was tick 1, so these two frames finish the delay of three ticks, and the next
        // frame is the first to show a sprite.
        stage.Frame(2);
        Assert.Null(Shown(anim));
        stage.Frame();
        Assert.Equal("s0", Shown(anim));
        Assert.False(empty._image!.Enabled);
    }

    [Fact]
    public void A_default_mask_is_a_dim_first_child()
    {
        using var stage = new WidgetStage();
        var panel = stage.Add("panel");
        stage.Add("content", panel);

        var mask = MaskImage.Create(panel);
        stage.Frame();

        // The mask is created after the content node yet must be child 0, ahead of it in sibling
        // order.
        Assert.Same(mask.Node, panel.GetChild(0));
        Assert.Equal(new Color(0, 0, 0, 200 / 255f), mask.Node.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// One pass takes 0.2 + 0.2 = 0.4 s. The delay follows the scaled clock, and the animation
    /// itself runs on even when that clock is stopped.
    /// </summary>
    [Fact]
    public void A_looping_pulse_repeats_on_real_time_after_a_game_time_delay()
    {
        using var stage = new WidgetStage();
        var node = stage.Add("pulse");
        node.SetActive(false);
        node.AddComponent<CanvasGroup>();
        var anim = node.AddComponent<ScaleAlphaAnim>();
        anim.bLoop = true;
        anim.delayTime = 0.1f;
        anim.playList =
        [
            new() { scale = 1f, alpha = 1f },
            new() { scale = 1.2f, alpha = 1f, time = 0.2f },
            new() { scale = 1f, alpha = 1f, time = 0.2f },
        ];
        var passes = 0;
        anim.funcCallBack = () => passes++;
        node.SetActive(true);

        stage.Engine.Time.TimeScale = 0f;
        // Half a second of real frames at time scale 0 must not use up any of the 0.1 s delay.
        stage.Frame(30);
        Assert.Equal(0, passes);
        Assert.Equal(1f, node.LocalScale.X);

        stage.Engine.Time.TimeScale = 1f;
        // Twelve frames are 0.2 s of game time: 0.1 s for the delay and about 0.1 s of play.
        stage.Frame(12);
        stage.Engine.Time.TimeScale = 0f;
        var peak = 0f;
        // Ninety frames add 1.5 s of real time with game time stopped. With the 0.1 s before, that
        // makes about 1.6 s, or four passes, and the range allows for frame rounding.
        for (var i = 0; i < 90; i++)
        {
            stage.Frame();
            peak = MathF.Max(peak, node.LocalScale.X);
        }
        Assert.InRange(passes, 3, 4);
        Assert.Equal(1.2f, peak, 3);
        Assert.True(anim.bPlaying);
    }

    [Fact]
    public void An_empty_play_list_never_plays()
    {
        using var stage = new WidgetStage();
        var node = stage.Add("still");
        node.AddComponent<CanvasGroup>();
        var anim = node.AddComponent<ScaleAlphaAnim>();
        stage.Frame(5);
        Assert.False(anim.bPlaying);
    }

    [Fact]
    public void A_count_renderer_copies_its_template_per_level()
    {
        using var stage = new WidgetStage();
        var parent = stage.Add("row");
        var stars = stage.Add("stars", parent);
        // Template and level are set while inactive, so the first drawing already uses level 3.
        stars.SetActive(false);
        var star = stage.Add("star", stars);
        var count = stars.AddComponent<RenderLevelCount>();
        count.nodeTemplate = star;
        count.iCurLv = 3;
        stars.SetActive(true);
        stage.Frame();

        // Only the copies may remain under the holder, numbered from 1. The template is therefore
        // moved out to the holder's parent and deactivated.
        Assert.Equal(["star1", "star2", "star3"], stars.Children.Select(c => c.Name));
        Assert.False(star.ActiveSelf);
        Assert.Same(parent, star.Parent);

        count.SetLv(1);
        stage.Frame();
        Assert.Equal(["star1"], stars.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_count_renderer_without_a_template_logs_and_draws_nothing()
    {
        using var stage = new WidgetStage();
        var stars = stage.Add("stars");
        var count = stars.AddComponent<RenderLevelCount>();
        count.SetLv(2);
        // The message must appear in the log, and asking for two levels must leave the holder
        // without children.
        Assert.True(stage.World.Logged("RenderLevelCount nodeTemplate is null --nodePath:"));
        Assert.Empty(stars.Children);
    }

    [Fact]
    public void Level_colours_and_sprites_fall_back_to_the_authored_look_and_report_repeated_levels()
    {
        using var stage = new WidgetStage();
        var text = stage.Add("name");
        text.SetActive(false);
        text.AddComponent<Label>().Color = Color.Black;
        var colours = text.AddComponent<RenderLevelColor>();
        // Level 2 is listed twice on purpose: the first entry, red, must win, and the repetition
        // is logged.
        colours.lColors = [new() { lv = 2, color = new Color(1, 0, 0) }, new() { lv = 2, color = new Color(0, 0, 1) }];
        var icon = stage.Add("icon");
        icon.SetActive(false);
        var authored = new Sprite(new Texture(1, 1), name: "authored");
        var gold = new Sprite(new Texture(1, 1), name: "gold");
        icon.AddComponent<Image>().Sprite = authored;
        var sprites = icon.AddComponent<RenderLevelSprite>();
        // Level 4 has no sprite. Its error is expected although the test never selects that level.
        sprites.lSprites = [new() { lv = 3, sprite = gold }, new() { lv = 4 }];
        text.SetActive(true);
        icon.SetActive(true);

        colours.SetLv(2);
        Assert.Equal(new Color(1, 0, 0), text.GetComponent<Label>()!.Color);
        // Level 5 is not in the list, so the label returns to the black it had before activation.
        colours.SetLv(5);
        Assert.Equal(Color.Black, text.GetComponent<Label>()!.Color);
        Assert.True(stage.World.Logged("Lv Repeat --nodePath:StageCanvas/name"));

        sprites.SetLv(3);
        Assert.Same(gold, icon.GetComponent<Image>()!.Sprite);
        sprites.SetLv(1);
        Assert.Same(authored, icon.GetComponent<Image>()!.Sprite);
        Assert.True(stage.World.Logged("RenderLevelImg lSprites List Lv:4 Sprite = null --nodePath:StageCanvas/icon"));
    }

    /// <summary>
    /// The third case has neither component, so the widget must log the missing target; in the
    /// other two that message must not appear.
    /// </summary>
    [Theory]
    [InlineData("image")]
    [InlineData("sprite renderer")]
    [InlineData("neither")]
    public void A_level_sprite_shows_on_the_image_else_on_the_sprite_renderer(string holder)
    {
        using var stage = new WidgetStage();
        var badge = stage.Add("badge");
        badge.SetActive(false);
        var authored = new Sprite(new Texture(1, 1), name: "authored");
        var gold = new Sprite(new Texture(1, 1), name: "gold");
        var image = holder == "image" ? badge.AddComponent<Image>() : null;
        var quad = holder == "sprite renderer" ? badge.AddComponent<SpriteRenderer>() : null;
        // Assigning through a null reference does nothing, so only the component made for this
        // case gets the authored sprite.
        image?.Sprite = authored;
        quad?.Sprite = authored;
        Sprite? Shown() => image?.Sprite ?? quad?.Sprite;
        var sprites = badge.AddComponent<RenderLevelSprite>();
        sprites.lSprites = [new() { lv = 3, sprite = gold }];
        badge.SetActive(true);

        sprites.SetLv(3);
        // Read before the level changes again; level 1 has no entry and puts the authored sprite
        // back.
        var atThree = Shown();
        sprites.SetLv(1);

        var missing = stage.World.Logged("RenderLevelImg Node Not Found Image or SpriteRenderer --nodePath:StageCanvas/badge");
        Assert.Equal(holder == "neither", missing);
        // Without a component there is no sprite to compare, so the logged message is the whole
        // check for that case.
        if (!missing)
        {
            Assert.Same(gold, atThree);
            Assert.Same(authored, Shown());
        }
    }
}
