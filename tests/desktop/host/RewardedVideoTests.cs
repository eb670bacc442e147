/*
 * Drives rewarded videos from the game's request to its callbacks, with the desktop host's card
 * standing in for the video. Each test builds its own HostWorld, calls vorn.ad.ShowVideoAd and
 * steps frames by hand, since the card appears, runs and goes only as frames pass. A card ends by
 * running out, by a click on its close mark or by a direct Finish call, and the tests then check
 * which callback ran, how often, and whether the game's time scale is back at 1.
 */
using System.Numerics;
using Vorn;
using VornCannon.Desktop.Host;

namespace VornCannon.Desktop.Tests.Host;

public class RewardedVideoTests
{
    [Fact]
    public void A_watched_video_pauses_the_game_resumes_it_and_pays_exactly_once()
    {
        using var world = new HostWorld();
        var gameClicks = GameButton(world);
        var states = new List<bool>();
        // Keeps each state in order, so comparing the whole list also catches a repeated or
        // missing event.
        vorn.events.On("Ads_Play_State_Change", e => states.Add(e.OneData<bool>()));
        var failed = 0;
        vorn.ad.ShowVideoAd(() => vorn.pay.AddGold(50, null, false), () => failed++);
        world.Frame(2);
        var card = world.Host.Card!;
        Assert.NotNull(card);
        Assert.Equal([true], states);
        Assert.True(vorn.time.IsPausing);
        Assert.Equal(0f, world.Engine.Time.TimeScale);

        // Once the request's own half-second click block is gone, clicks on the card and beside it reach nothing of the game.
        world.Frame(40);
        Assert.Null(world.Engine.Scenes.Find("GlobalClickMask0"));
        world.Click(world.CenterOf(card.Node.Find("card")!));
        world.Click(new Vector2(10f, 10f));
        Assert.Equal(0, gameClicks());
        Assert.NotNull(world.Host.Card);

        // At most 400 steps of 0.02, which is 8 seconds of frame time; a card that never ends
        // fails the checks below instead of hanging the test.
        for (var i = 0; i < 400 && world.Host.Card is not null; i++)
        {
            world.Frame(1, 0.02f);
        }
        world.Frame(30);
        Assert.Equal([true, false], states);
        Assert.False(vorn.time.IsPausing);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        // The callback adds 50, so 550 means a balance of 500 before it; a second payment would
        // show as 600.
        Assert.Equal(550d, vorn.pay.GetGold());
        Assert.Equal(0, failed);
        world.Frame(60);
        Assert.Equal(550d, vorn.pay.GetGold());
        // The same point gave no click while the card was up, so a count of exactly 1 shows that
        // the card had blocked it and that no earlier click was held back and delivered late.
        world.Click(new Vector2(10f, 10f));
        Assert.Equal(1, gameClicks());
    }

    [Fact]
    public void The_card_texts_fit_their_boxes_in_every_language()
    {
        using var world = new HostWorld();
        var faults = new List<string>();
        foreach (var code in new[] { "CN", "TW", "US", "KR", "JP", "IT", "FR", "DE", "ES", "TR", "BR", "VN" })
        {
            vorn.language.SetCustomLanguage(code);
            vorn.ad.ShowVideoAd(() => { }, () => { });
            world.Frame(2);
            var card = world.Host.Card!;
            world.Engine.Ui.ForceUpdate();
            // OfType drops the null results, leaving only labels with a fault; they are gathered
            // over all languages so that one run reports every misfit.
            faults.AddRange(card.Node.GetComponentsInChildren<Label>().Select(LabelFit.Overflow).OfType<string>().Select(f => code + ": " + f));
            // Ends this card before the next language asks for one, because a request made while a
            // video plays is failed and gets no card of its own.
            card.Finish(watched: false);
            world.Frame(2);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Closing_the_card_early_fails_the_video_and_resumes_the_game()
    {
        using var world = new HostWorld();
        var states = new List<bool>();
        vorn.events.On("Ads_Play_State_Change", e => states.Add(e.OneData<bool>()));
        var (paid, failed) = (0, 0);
        vorn.ad.ShowVideoAd(() => paid++, () => failed++);
        world.Frame(2);
        // Held in a local because Host.Card is null after the close, while Elapsed is still read
        // from it.
        var card = world.Host.Card!;
        world.Frame(30);
        world.Click(world.CenterOf(card.CloseMark!));
        world.Frame(2);
        Assert.Null(world.Host.Card);
        Assert.True(card.Elapsed < 3f);
        Assert.Equal((0, 1), (paid, failed));
        Assert.Equal([true, false], states);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        // Runs well past the close, so a late payment or a second failure would change the counts.
        world.Frame(240);
        Assert.Equal((0, 1), (paid, failed));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void Requests_made_while_a_video_plays_each_end_once_as_not_watched(int together, bool watchFirst)
    {
        var answers = new List<string>();
        using var world = new HostWorld();
        void Request(int n) => vorn.ad.ShowVideoAd(() => answers.Add(n + " paid"), () => answers.Add(n + " failed"));
        // All requests go out before any frame runs, so the later ones arrive while the first is
        // still unanswered.
        for (var n = 1; n <= together; n++)
        {
            Request(n);
        }
        world.Frame(2);
        var first = world.Host.Card!;
        Assert.Empty(answers);
        EndCard(world, first, watchFirst);

        // The order counts too: with together = 3 and watchFirst true this is "1 paid", "2
        // failed", "3 failed".
        var expected = new[] { "1 " + (watchFirst ? "paid" : "failed") }.Concat(Enumerable.Range(2, together - 1).Select(n => n + " failed")).ToList();
        Assert.Equal(expected, answers);

        // A request after them all is shown and answered with its own result.
        Request(9);
        world.Frame(2);
        Assert.NotSame(first, world.Host.Card);
        EndCard(world, world.Host.Card!, watched: true);
        Assert.Equal([.. expected, "9 paid"], answers);
        world.Frame(60);
        Assert.Equal(together + 1, answers.Count);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
    }

    private static void EndCard(HostWorld world, RewardedVideoCard card, bool watched)
    {
        if (watched)
        {
            // Nothing is clicked here: the card has to run out by itself within 400 frames.
            world.RunUntil(() => world.Host.Card is null, 400);
        }
        else
        {
            world.Frame(30);
            world.Click(world.CenterOf(card.CloseMark!));
        }
        world.Frame(2);
    }

    // A full-screen game button under the card, as the game's own screens are.
    private static Func<int> GameButton(HostWorld world)
    {
        var root = new Node("GameCanvas", world.Engine);
        root.AddComponent<Canvas>();
        var node = new Node("btn_game", world.Engine);
        node.SetParent(root, keepWorldPose: false);
        node.AddComponent<UiRect>().Fill();
        node.AddComponent<Image>();
        // Shared by the listener and the returned function, so each call reads the count as it
        // stands then.
        var clicks = 0;
        node.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        return () => clicks;
    }
}
