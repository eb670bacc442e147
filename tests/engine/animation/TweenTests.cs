/*
 * Steps tweens by whole frames of 1/60 s and checks values, callbacks and how many tweens the
 * engine's runner still holds. A tween needs no start call: once made on a node it is in that
 * engine's runner, which drops it when it finishes, is killed or loses its node. Frame counts
 * often go one past the exact duration, so that float rounding cannot leave a tween just short of
 * its end. TweenPlayer wraps a tween described in a template, and Curve is evaluated without an
 * engine.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class TweenTests
{
    [Fact]
    public void A_sequence_runs_its_parts_in_order_with_delay_and_callbacks()
    {
        using var test = new TestEngine();
        var node = new Node("box", test.Engine);
        var log = new List<string>();
        var sequence = Tweens.Sequence(node);
        sequence.Append(node.LocalMove(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"moved {node.LocalPosition.X:0.##}"))
            .Append(node.LocalScaleTo(new Vector3(2), 0.5f).SetEase(Ease.Linear));
        sequence.SetDelay(0.25f).OnComplete(() => log.Add("done"));

        // 15 frames are exactly the 0.25 s delay, so nothing has moved yet.
        test.Frame(15);
        Assert.Equal(0f, node.LocalPosition.X, 3);
        // 46 frames: 15 of delay, 30 of movement and one to spare. The scaling has only begun, so
        // "done" must not be logged.
        test.Frame(31);
        Assert.Equal(["moved 1"], log);
        test.Frame(30);
        Assert.Equal(["moved 1", "done"], log);
        Assert.Equal(new Vector3(2), node.LocalScale);
        Assert.Equal(0, test.Engine.Tweens.Count);
    }

    [Fact]
    public void Real_time_tweens_go_on_at_time_scale_zero_and_game_time_tweens_stop()
    {
        using var test = new TestEngine();
        var a = new Node("a", test.Engine);
        var b = new Node("b", test.Engine);
        a.LocalMove(Vector3.One, 0.5f).SetRealTime();
        b.LocalMove(Vector3.One, 0.5f);
        test.Engine.Time.TimeScale = 0;
        // 40 frames are 0.67 s, enough to finish the 0.5 s real-time move, while the other tween
        // sees no time pass at all.
        test.Frame(40);
        Assert.Equal(Vector3.One, a.LocalPosition);
        Assert.Equal(Vector3.Zero, b.LocalPosition);
    }

    [Fact]
    public void Killing_by_target_stops_without_the_callback_and_complete_kill_runs_it()
    {
        using var test = new TestEngine();
        var node = new Node("n", test.Engine);
        var calls = 0;
        node.LocalMove(Vector3.One, 1f).OnComplete(() => calls++);
        // Kill returns how many tweens it removed. The 80 frames that follow would have finished
        // the 1 s move, so no call and no movement means it is really gone.
        Assert.Equal(1, test.Engine.Tweens.Kill(node));
        test.Frame(80);
        Assert.Equal(0, calls);
        Assert.Equal(Vector3.Zero, node.LocalPosition);

        node.LocalMove(Vector3.One, 1f).OnComplete(() => calls++);
        // With complete set, the node jumps to the end value and the callback runs inside this
        // call; no frame is needed.
        test.Engine.Tweens.Kill(node, complete: true);
        Assert.Equal(1, calls);
        Assert.Equal(Vector3.One, node.LocalPosition);
    }

    [Fact]
    public void A_yoyo_loop_returns_and_an_endless_loop_keeps_playing_until_its_node_dies()
    {
        using var test = new TestEngine();
        var node = new Node("n", test.Engine);
        // Two loops are one way out and one way back at 0.5 s each: frame 30 is the far end, and
        // frame 61 is back at the start.
        node.LocalMove(new Vector3(4, 0, 0), 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopKind.Yoyo);
        test.Frame(30);
        Assert.Equal(4f, node.LocalPosition.X, 1);
        test.Frame(31);
        Assert.Equal(0f, node.LocalPosition.X, 3);

        var spinner = new Node("spinner", test.Engine);
        spinner.LocalMove(Vector3.One, 0.1f).SetLoops(-1);
        // About sixteen rounds of 0.1 s. The count of one is the spinner alone, as the finished
        // yoyo tween has left the runner.
        test.Frame(100);
        Assert.Equal(1, test.Engine.Tweens.Count);
        spinner.Destroy();
        test.Frame(2);
        Assert.Equal(0, test.Engine.Tweens.Count);
    }

    [Fact]
    public void A_tween_player_from_a_template_plays_pauses_and_restarts()
    {
        using var test = new TestEngine();
        test.WriteAsset("prefab/chest.json", """
            { "name": "chest", "children": [ { "name": "lid", "components": [
              { "type": "TweenPlayer", "property": "LocalEuler", "to": [-60, 0, 0], "duration": 0.5, "ease": "Linear", "autoPlay": false } ] } ] }
            """);
        var chest = test.Engine.Resources.Load<Template>("prefab/chest")!.Instantiate();
        var player = chest.Find("lid")!.GetComponent<TweenPlayer>()!;
        // With autoPlay off, no tween exists until Play is called.
        Assert.Null(player.Current);
        player.Play();
        test.Frame(15);
        player.Pause();
        var paused = chest.Find("lid")!.LocalRotation;
        test.Frame(30);
        Assert.Equal(paused, chest.Find("lid")!.LocalRotation);
        player.Play();
        // 30 frames are the full 0.5 s, enough to reach the end whether Play goes on from the
        // pause or starts over.
        test.Frame(30);
        // The angle is read back from 0 to 360, so -60 appears as 300.
        Assert.Equal(300f, chest.Find("lid")!.LocalEuler.X, 1);
    }

    [Fact]
    public void A_curve_passes_through_its_keys_and_holds_beyond_them()
    {
        var curve = new Curve(new CurveKey(0, 0), new CurveKey(1, 1), new CurveKey(2, 0));
        // Outside the keys the curve keeps the nearest key's value and does not extend the slope:
        // 0 at -5 and 0 at 9.
        Assert.Equal(0f, curve.Evaluate(-5));
        Assert.Equal(1f, curve.Evaluate(1));
        Assert.Equal(0f, curve.Evaluate(9));
    }
}
