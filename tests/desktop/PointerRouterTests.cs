/*
 * Checks how PointerRouter turns window mouse input into the engine's InputEvents. The router
 * hands each event to a list, and the tests compare that whole list, so an extra, missing or
 * reordered event fails. xUnit builds the class anew for each case, so no held button or event
 * carries over.
 */
using System.Numerics;
using VornCannon.Desktop;

namespace VornCannon.Desktop.Tests;

public sealed class PointerRouterTests
{
    private readonly List<InputEvent> _events = [];
    private readonly PointerRouter _router;

    public PointerRouterTests()
    {
        // A wide window: bars of 425 points on both sides of a 750 × 1000 game area.
        _router = new PointerRouter(_events.Add) { Area = GameArea.Fit(1600, 1000, 1f), WindowPixelHeight = 1000 };
    }

    [Fact]
    public void Presses_and_releases_in_the_area_arrive_in_area_pixels()
    {
        // Window x loses the 425 of the bar and y is taken from 1000, so (500, 100) becomes (75,
        // 900). The release at 1300 becomes 875, past the area's width of 750: positions are not
        // clamped.
        _router.Button(0, down: true, 500, 100);
        _router.Move(520, 120);
        _router.Button(0, down: false, 1300, 900);

        Assert.Equal(
            [InputEvent.Down(new Vector2(75, 900)), InputEvent.Move(new Vector2(95, 880)), InputEvent.Up(new Vector2(875, 100))],
            _events);
    }

    [Fact]
    public void A_wheel_notch_arrives_as_the_lines_of_a_notch()
    {
        _router.Wheel(500, 100, new Vector2(0, -1));

        Assert.Equal([InputEvent.Scroll(new Vector2(75, 900), new Vector2(0, -InputEvent.LinesPerNotch))], _events);
    }

    // Window points against what the engine gets: the area starts 425 points in, and y turns around.
    private static readonly Dictionary<string, (Action<PointerRouter> Play, InputEvent[] Expected)> Sequences = new()
    {
        ["a drag on the band beside the area"] = (
            r => { r.Button(0, down: true, 100, 500); r.Move(150, 500); r.Button(0, down: false, 200, 500); },
            [InputEvent.Down(new Vector2(-325, 500)), InputEvent.Move(new Vector2(-275, 500)), InputEvent.Up(new Vector2(-225, 500))]),
        ["a press while the last one's release was never seen"] = (
            r => { r.Button(0, down: true, 500, 500); r.Move(600, 500); r.Button(0, down: true, 700, 100); },
            [InputEvent.Down(new Vector2(75, 500)), InputEvent.Move(new Vector2(175, 500)), InputEvent.Up(new Vector2(175, 500)), InputEvent.Down(new Vector2(275, 900))]),
        ["the focus lost mid-drag, lost again, and the release coming after all"] = (
            r => { r.Button(0, down: true, 500, 500); r.Move(1500, 500); r.LostFocus(_ => false); r.LostFocus(_ => false); r.Button(0, down: false, 1500, 100); },
            [InputEvent.Down(new Vector2(75, 500)), InputEvent.Move(new Vector2(1075, 500)), InputEvent.Up(new Vector2(1075, 500))]),
        ["the focus lost mid-drag while the window still holds the button, which swallows the next press"] = (
            r => { r.Button(0, down: true, 500, 500); r.LostFocus(b => b == 0); r.Button(1, down: false, 500, 100); r.Button(0, down: false, 500, 100); r.Button(0, down: false, 500, 100); },
            [InputEvent.Down(new Vector2(75, 500)), InputEvent.Up(new Vector2(75, 500)), InputEvent.Down(new Vector2(75, 900)), InputEvent.Up(new Vector2(75, 900))]),
        ["two buttons held across each other, and one the game has not"] = (
            r => { r.Button(0, down: true, 500, 500); r.Button(1, down: true, 100, 500); r.Button(1, down: false, 500, 500); r.Button(0, down: false, 500, 500); r.Button(7, down: true, 500, 500); },
            [InputEvent.Down(new Vector2(75, 500)), InputEvent.Down(new Vector2(-325, 500), 1), InputEvent.Up(new Vector2(75, 500), 1), InputEvent.Up(new Vector2(75, 500))]),
    };

    /// <summary>
    /// The cases carry only the names, and the test looks up the delegates and events by them.
    /// </summary>
    public static TheoryData<string> Situations => [.. Sequences.Keys];

    [Theory]
    [MemberData(nameof(Situations))]
    public void Every_press_arrives_wherever_it_is_and_paired_with_its_release(string situation)
    {
        var (play, expected) = Sequences[situation];

        play(_router);

        Assert.True(expected.SequenceEqual(_events), $"{situation}: got {string.Join(", ", _events)}");
    }
}
