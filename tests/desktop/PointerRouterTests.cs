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

    [Fact]
    public void A_press_on_a_bar_is_dropped_with_its_release()
    {
        _router.Button(0, down: true, 100, 500);
        _router.Button(0, down: false, 500, 500);
        _router.Button(1, down: false, 500, 500);

        Assert.Empty(_events);
    }

    [Fact]
    public void Buttons_are_paired_one_by_one()
    {
        _router.Button(0, down: true, 500, 500);
        _router.Button(1, down: true, 100, 500);
        _router.Button(1, down: false, 500, 500);
        _router.Button(0, down: false, 500, 500);
        _router.Button(7, down: true, 500, 500);

        Assert.Equal([InputEventKind.ButtonDown, InputEventKind.ButtonUp], _events.Select(e => e.Kind));
        Assert.All(_events, e => Assert.Equal(0, e.Button));
    }
}
