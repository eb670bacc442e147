using System.Globalization;
using System.Text.RegularExpressions;

namespace VornCannon.Desktop.Tests.Window;

/// <summary>
/// The real program's pointer input over all of its window: the bands beside a wide window's game area aim, fire
/// and close a pop-up as the middle does, and a drag whose release the window never sees still ends.
/// </summary>
[Trait("Category", "RealWindow")]
public sealed partial class WholeWindowInputTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _data = Directory.CreateTempSubdirectory("vorn-input-").FullName;

    public void Dispose()
    {
        // A test that failed mid-drag must not leave the display's button held for the next one.
        Xdo("mouseup", "1");
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void In_a_wide_window_a_drag_on_either_band_turns_the_cannon_and_fires_and_a_tap_there_closes_a_pop_up()
    {
        using var game = Start("1200x700");
        var window = Window();

        // The game area spans x 337…862 of the 1200 points; each drag stays on its band. Up as well, so that the
        // balls fly over the floors and leave the next target where it was.
        var turnRight = Drag(window, (60, 600), (310, 300));
        Assert.InRange(turnRight, -270, -230);
        Wait.Until(() => Count(ShotLine()) == 1, Patience, () => $"the left band's release fired nothing:\n{Log()}");
        var turnLeft = Drag(window, (1140, 600), (890, 600));
        Assert.InRange(turnLeft, 230, 270);
        Wait.Until(() => Count(ShotLine()) == 2, Patience, () => $"the right band's release fired nothing:\n{Log()}");

        // The settings pop-up over the level; a tap on its dimming beside the area closes it, and fires nothing.
        Click(window, 825, 40);
        Wait.Until(() => Log().Contains("C_Window_Open NotifySettings"), Patience, () => $"the gear opened nothing:\n{Log()}");
        // While it fades in it takes no taps: tap until one lands on its dimming.
        Wait.Until(() => Tap(window, 100, 400) == "CustomMask", Patience, () => $"no tap beside the area landed on the pop-up:\n{Log()}");
        Wait.Until(() => Log().Contains("C_Window_Close NotifySettings"), Patience, () => $"the tap beside the area left the pop-up open:\n{Log()}");
        var closed = Lines().Count;
        Wait.Until(() => Lines().Skip(closed).Any(l => AimLine().IsMatch(l)), Patience, () => $"play never resumed:\n{Log()}");
        Assert.Equal(2, Count(ShotLine()));
        Close(game, window);
    }

    [Fact]
    public void A_drag_released_over_another_window_ends_there_and_the_next_click_is_a_click()
    {
        using var game = Start("450x975");
        var window = Window();
        // Beside the game's window, which the display centres.
        using var other = X11.OpenOther(display.Name, 0, 0, 200, 200);
        Wait.Until(() => AimLine().IsMatch(Log()), Patience, () => $"level 1 never took input:\n{Log()}");

        Press(window, 225, 600);
        Xdo("mousemove", "--window", window, "260", "600");
        // The other window takes the focus, and with it the release: the drag ends as the focus goes.
        Xdo("windowfocus", other.Id.ToString(CultureInfo.InvariantCulture));
        Wait.Until(() => Count(UpLine()) == 1 && Count(ShotLine()) == 1, Patience, () => $"the drag never ended:\n{Log()}");
        Xdo("mousemove", "100", "100");
        Xdo("mouseup", "1");

        // The gear opens the settings, as a click anywhere else would do its own thing: no shot, no turn.
        Click(window, 398, 55);
        Wait.Until(() => Log().Contains("C_Window_Open NotifySettings"), Patience, () => $"the click on the gear opened nothing:\n{Log()}");
        Assert.Equal(1, Count(ShotLine()));
        Close(game, window);
    }

    private GameProcess Start(string size)
    {
        var game = GameProcess.Start(["--data-dir", _data, "--size", size, "--input-trace"], new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy" });
        Wait.Until(() => AimLine().IsMatch(Log()), Patience, () => $"level 1 never took input:\n{Log()}{game.StandardError}");
        return game;
    }

    private string Window() => X11.FindWindow(display.Name, "Vorn Cannon").ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> (window points), holds there until the
    /// game has aimed anew and releases; returns how far the aim moved, in the trace's pixels (x right).
    /// </summary>
    private int Drag(string window, (int X, int Y) from, (int X, int Y) to)
    {
        var before = LastAim();
        Press(window, from.X, from.Y);
        Xdo("mousemove", "--window", window, $"{(from.X + to.X) / 2}", $"{(from.Y + to.Y) / 2}");
        Xdo("mousemove", "--window", window, $"{to.X}", $"{to.Y}");
        // The aim line comes every 30 frames while the cannon can aim, also while it is held: the second one after
        // the move comes from a frame after it.
        var moved = Lines().Count;
        Wait.Until(() => Lines().Skip(moved).Count(l => AimLine().IsMatch(l)) >= 2, Patience, () => $"no aim while held:\n{Log()}");
        var held = LastAim();
        var ups = Count(UpLine());
        Xdo("mouseup", "1");
        Wait.Until(() => Count(UpLine()) > ups, Patience, () => $"the release never arrived:\n{Log()}");
        return held - before;
    }

    private void Press(string window, int x, int y)
    {
        var downs = Count(DownLine());
        Xdo("mousemove", "--window", window, $"{x}", $"{y}");
        Xdo("mousedown", "1");
        Wait.Until(() => Count(DownLine()) > downs, Patience, () => $"the press at {x}, {y} never arrived:\n{Log()}");
    }

    // Clicks and returns what the press went down on, once the game has seen the release.
    private string Tap(string window, int x, int y)
    {
        var (ups, ons) = (Count(UpLine()), OnLine().Matches(Log()).Count);
        Click(window, x, y);
        Wait.Until(() => Count(UpLine()) > ups, Patience, () => $"the tap at {x}, {y} never arrived:\n{Log()}");
        return OnLine().Matches(Log())[ons].Groups[1].Value;
    }

    private void Click(string window, int x, int y) => Xdo("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");

    private void Close(GameProcess game, string window)
    {
        X11.RequestClose(display.Name, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit(Patience));
    }

    private void Xdo(params string[] args) => X11.Xdotool(display.Name, TimeSpan.FromSeconds(10), args);

    private string Log() => Wait.ReadShared(Path.Combine(_data, "game.log"));

    private List<string> Lines() => [.. Log().Split('\n')];

    private int Count(Regex line) => Lines().Count(l => line.IsMatch(l));

    // The horizontal drag that would aim at the next target: it falls by as much as the cannon turned right.
    private int LastAim() => int.Parse(AimLine().Matches(Log())[^1].Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\[info\] aim \d+ (-?\d+) -?\d+$", RegexOptions.Multiline)]
    private static partial Regex AimLine();

    [GeneratedRegex(@"\[info\] shot \d+$")]
    private static partial Regex ShotLine();

    [GeneratedRegex(@"\[info\] input down 0 ")]
    private static partial Regex DownLine();

    [GeneratedRegex(@"\[info\] input on (\S+)$", RegexOptions.Multiline)]
    private static partial Regex OnLine();

    [GeneratedRegex(@"\[info\] input up 0 ")]
    private static partial Regex UpLine();
}
