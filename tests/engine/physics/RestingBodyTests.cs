/*
 * Checks how a sleeping physics body reacts when its pose, its parents, its components or its
 * kinematic flag change, or when something hits or pushes it. The tests share RestingCrate, which
 * builds a ground and a crate and runs the engine until the crate's body sleeps; a test then
 * disturbs that state and looks at what the next step or frames made of it. Engine.Step advances
 * by a given time, while Frame and RunUntil run the test engine, so tests about the very next step
 * call Step directly. Position is compared on both body and node, since the node may be drawn
 * between two steps.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

/// <summary>Resting bodies are skipped by the step until something concerns them; these are the ways back in.</summary>
public sealed class RestingBodyTests
{
    /// <summary>
    /// Returns only once the body sleeps, so whatever a caller does next meets a resting body. The
    /// parent is set with the world pose kept, so "at" stays a world position even below a moved
    /// parent.
    /// </summary>
    private static (Node Crate, Body Body) RestingCrate(TestEngine test, Vector3 at, Node? parent = null)
    {
        // The ground is 1 high around y = -0.5, so its top is at y = 0 and a unit crate placed at
        // y = 0.5 already touches it.
        test.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var crate = test.Box("crate", at, Vector3.One, dynamic: true);
        crate.SetParent(parent, keepWorldPose: true);
        var body = crate.GetComponent<Body>()!;
        test.RunUntil(() => body.IsSleeping);
        return (crate, body);
    }

    [Fact]
    public void A_written_grandparent_carries_its_sleeping_body_and_its_static_collider()
    {
        using var test = new TestEngine();
        var carrier = new Node("carrier", test.Engine);
        var arm = new Node("arm", test.Engine);
        arm.SetParent(carrier, keepWorldPose: false);
        var (crate, body) = RestingCrate(test, new Vector3(0, 0.5f, 0), arm);
        var wall = test.Box("wall", new Vector3(0, 0.5f, 8), new Vector3(1, 1, 0.2f));
        wall.SetParent(arm, keepWorldPose: true);
        test.Frame();
        // Read after the wall is attached and a frame has run, so the only move left between this
        // and the assertions is the carrier's.
        var rest = body.Position;

        carrier.LocalPosition = new Vector3(5, 0, 0);
        test.Engine.Step(0.02f);

        Assert.True(Vector3.Distance(rest + new Vector3(5, 0, 0), body.Position) < 0.02f, $"crate simulated at {body.Position}");
        Assert.Equal(crate.Position.X, body.Position.X, 3);
        // The ray starts at z = 0.8, beyond the crate's face at z = 0.5, so it can only meet the
        // wall at z = 8. The wall is 1 wide and now spans x = 4.5 to 5.5, so the same ray at x = 0
        // must find nothing.
        Assert.Equal("wall", test.Engine.Physics.Raycast(new Vector3(5, 0.5f, 0.8f), Vector3.UnitZ)?.Collider.Node.Name);
        Assert.Null(test.Engine.Physics.Raycast(new Vector3(0, 0.5f, 0.8f), Vector3.UnitZ));
    }

    [Fact]
    public void A_sleeping_crate_knocked_by_a_ball_is_drawn_between_steps_and_comes_to_rest_exactly()
    {
        using var test = new TestEngine();
        var (crate, body) = RestingCrate(test, new Vector3(0, 0.5f, 6));
        var ball = test.Ball("ball", new Vector3(0, 0.5f, 0));
        // Without gravity the ball keeps the crate's centre height of 0.5 on its way.
        ball.useGravity = false;
        ball.Velocity = new Vector3(0, 0, 8);
        var steps = new List<Vector3> { body.Position };
        var drawnBetween = 0;
        test.RunUntil(() =>
        {
            // Several frames can fall between two steps, so a position is stored only when it
            // differs from the last one; the list's last two entries are then the pair the drawing
            // blends.
            if (body.Position != steps[^1])
            {
                steps.Add(body.Position);
            }
            // Compared only while the crate clearly moves; slower frames, and those before a third
            // position is known, are left out.
            if (steps.Count >= 3 && Vector3.Distance(steps[^1], steps[^2]) > 0.01f)
            {
                var expected = Vector3.Lerp(steps[^2], steps[^1], test.Engine.Physics.Interpolation);
                Assert.True(Vector3.Distance(expected, crate.Position) < 1e-4f, $"drawn at {crate.Position}, expected {expected}");
                // Counts frames drawn visibly away from the body. Without this count, a node that
                // merely copied the body whenever the blend reached its end could pass.
                drawnBetween += Vector3.Distance(crate.Position, body.Position) > 1e-3f ? 1 : 0;
            }
            return steps.Count > 10 && body.IsSleeping;
        });

        Assert.True(crate.Position.Z > 6.3f, $"crate drawn at {crate.Position}");
        Assert.True(drawnBetween > 3, $"drawn between steps in {drawnBetween} frames");
        // Exact equality on purpose: once asleep, the drawn pose must have arrived at the body's
        // and not stopped a fraction short.
        Assert.Equal(body.Position, crate.Position);
    }

    [Theory]
    [InlineData("body destroyed")]
    [InlineData("body switched off")]
    [InlineData("node destroyed")]
    public void A_sleeping_body_removed_in_the_frame_its_pose_was_written_stays_out(string removal)
    {
        using var test = new TestEngine();
        var (crate, body) = RestingCrate(test, new Vector3(0, 0.5f, 0));
        using var log = new LogCapture();
        var placed = new Vector3(3, 0.5f, 0);
        // The pose is written first and the removal follows with no step between, so the write is
        // still pending when the body goes.
        crate.Position = placed;
        switch (removal)
        {
            case "body destroyed":
                body.Destroy();
                break;
            case "body switched off":
                body.Enabled = false;
                break;
            default:
                crate.Destroy();
                break;
        }
        test.Frame(5);

        Assert.Equal(0, test.Engine.Physics.BodyCount);
        Assert.Empty(log.Errors);
        // False only for the destroyed node; the other two cases leave a crate with a collider to
        // look at.
        if (crate.IsAlive)
        {
            // Nothing of the removed body writes an old pose back; its collider now stands still where it was put
            // (a destroyed body lives to the frame's end, so it may have fallen for one step).
            var left = crate.Position;
            test.Frame(5);
            Assert.Equal(left, crate.Position);
            Assert.True(Vector3.Distance(placed, left) < 0.01f, $"left at {left}");
            Assert.Equal("crate", test.Engine.Physics.Raycast(new Vector3(3, 0.5f, -5), Vector3.UnitZ)?.Collider.Node.Name);
            // A destroyed body is replaced by a new one, a switched off body is found and enabled
            // again. Both must then fall from y = 4 to rest near 0.5, which takes the crate below
            // 1.
            var again = crate.GetComponent<Body>() ?? crate.AddComponent<Body>();
            again.Enabled = true;
            crate.Position = new Vector3(3, 4, 0);
            test.RunUntil(() => crate.Position.Y < 1f, 200);
        }
    }

    [Theory]
    [InlineData("impulse")]
    [InlineData("spin")]
    public void A_push_on_a_sleeping_body_acts_at_the_very_next_step(string push)
    {
        using var test = new TestEngine();
        var (_, body) = RestingCrate(test, new Vector3(0, 0.5f, 0));
        if (push == "impulse")
        {
            body.AddForce(new Vector3(0, 0, 3), ForceMode.Impulse);
        }
        else
        {
            body.AddTorque(new Vector3(0, 5, 0));
        }
        // Exactly one step, so a body that only woke here and took up the push a step later would
        // fail.
        test.Engine.Step(0.02f);

        Assert.True(push == "impulse" ? body.Velocity.Z > 2f : body.AngularVelocity.Y > 3f, $"velocity {body.Velocity}, spin {body.AngularVelocity}");
    }

    [Fact]
    public void A_sleeping_kinematic_body_lands_where_its_pose_is_written_stops_there_and_falls_when_released()
    {
        using var test = new TestEngine();
        var (crate, body) = RestingCrate(test, new Vector3(0, 0.5f, 0));
        body.isKinematic = true;
        // The crate must sleep again as a kinematic body, or the write below would reach one that
        // is still awake.
        test.RunUntil(() => body.IsSleeping);

        var target = new Vector3(0, 3, 2);
        crate.Position = target;
        test.Engine.Step(0.02f);
        // Compared without tolerance: a kinematic body takes the written pose itself, and the ten
        // frames after it must not carry it further.
        Assert.Equal(target, body.Position);
        test.Frame(10);
        Assert.Equal(target, body.Position);
        Assert.Equal(target, crate.Position);

        test.RunUntil(() => body.IsSleeping);
        body.isKinematic = false;
        // Woken at the first step, falling from the second.
        test.Engine.Step(0.02f);
        test.Engine.Step(0.02f);
        Assert.True(body.Velocity.Y < -0.1f, $"released at {body.Velocity}");
    }
}
