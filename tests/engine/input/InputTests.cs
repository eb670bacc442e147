/*
 * Queues pointer events and reads back, frame by frame, the state that the input system derives
 * from them. Events enqueued before a frame take effect while it runs, so each test enqueues,
 * calls Frame and then queries. A press and its release never show in the same frame, even when
 * both were queued together.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_press_and_release_in_one_frame_arrive_over_two_frames()
    {
        using var test = new TestEngine();
        var input = test.Engine.Input;
        for (var i = 0; i < 3; i++)
        {
            input.Enqueue(InputEvent.Down(new Vector2(10, 20)));
            input.Enqueue(InputEvent.Up(new Vector2(10, 20)));
        }

        var presses = 0;
        var releases = 0;
        // Three presses and three releases need six frames at one event each, so eight leave room
        // to spare.
        for (var frame = 0; frame < 8; frame++)
        {
            test.Frame();
            presses += input.WentDown() ? 1 : 0;
            releases += input.WentUp() ? 1 : 0;
            Assert.False(input.WentDown() && input.WentUp());
        }
        Assert.Equal(3, presses);
        Assert.Equal(3, releases);
        Assert.Equal(new Vector2(10, 20), input.PointerPosition);
    }

    [Fact]
    public void The_held_button_is_the_first_touch_with_its_movement()
    {
        using var test = new TestEngine();
        var input = test.Engine.Input;
        input.Enqueue(InputEvent.Down(new Vector2(5, 5)));
        test.Frame();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        input.Enqueue(InputEvent.Move(new Vector2(8, 9)));
        test.Frame();
        // The movement is the difference from the last position: (8, 9) − (5, 5) = (3, 4).
        Assert.Equal(new Touch(0, new Vector2(8, 9), new Vector2(3, 4), TouchPhase.Moved), input.GetTouch(0));
        input.Enqueue(InputEvent.Up(new Vector2(8, 9)));
        test.Frame();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        // An ended touch can be read for one frame and is gone in the next.
        test.Frame();
        Assert.Equal(0, input.TouchCount);
    }
}
