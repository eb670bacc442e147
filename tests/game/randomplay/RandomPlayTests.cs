using System.Globalization;
using Xunit.Abstractions;

namespace VornCannon.Game.Tests.RandomPlay;

/// <summary>
/// Seeded random play from a fresh install, as a player (a phone's host answering by chance) and in editor mode
/// (ads simulated, the debug panel up): no frame throws or logs an error, gold moves only by its rules, and a level
/// can still be started and won afterwards. RANDOM_PLAY_SEED replays one seed; RANDOM_PLAY_EVENTS sets the length.
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private static readonly int s_events = int.TryParse(Environment.GetEnvironmentVariable("RANDOM_PLAY_EVENTS"), CultureInfo.InvariantCulture, out var n) ? n : 50_000;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void Random_play_breaks_nothing_and_leaves_a_level_that_can_be_won(bool editor, int seed)
    {
        seed = int.TryParse(Environment.GetEnvironmentVariable("RANDOM_PLAY_SEED"), CultureInfo.InvariantCulture, out var chosen) ? chosen : seed;
        using var player = new RandomPlayer(seed, editor);
        player.Play(s_events);
        var unlocked = config_level.instance.unlock_level;
        var won = LevelFinisher.StartAndWin(player);
        player.Frame(60);
        player.Ledger.Assert(settled: true, player.Context);
        Assert.True(config_level.instance.unlock_level >= Math.Max(unlocked, won + 1), $"level {won} won but unlock level is {config_level.instance.unlock_level}\n{player.Context()}");
        output.WriteLine($"{(editor ? "editor" : "player")} seed {seed}: {player.Events} events, {player.Frames} frames; "
            + string.Join(", ", player.Kinds.OrderBy(k => k.Key).Select(k => $"{k.Key} {k.Value}")));
        output.WriteLine("windows seen: " + string.Join(", ", player.WindowsSeen.Order()));
        output.WriteLine("gold paid: " + string.Join(", ", player.Ledger.Paid.Select(p => $"{p.Key} {p.Value}")) + $"; balance {Vorn.vorn.pay.GetGold()}, ads asked {player.Host?.Shown}");
    }

    [Fact]
    public void A_seed_replays_the_same_run()
    {
        string Run()
        {
            using var player = new RandomPlayer(7, editor: false);
            player.Play(1500);
            return player.Context() + $"\ngold {Vorn.vorn.pay.GetGold()}, level {config_level.instance.cur_level}";
        }

        Assert.Equal(Run(), Run());
    }
}
