/*
 * Runs small physics scenes and checks motion, contacts, layers, sleeping, queries and the
 * handling of bad values. Scenes are built with the Ball and Box helpers. Engine.Step(0.02f) is
 * used where a result depends on the exact step length, and Frame where only the passing of frames
 * matters. Most changes, such as destroying, switching or moving a node, are checked after further
 * frames have let the physics world take them in.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// Keeps the other node's name and the first contact point of each collision, and relies on a
    /// collision having at least one contact.
    /// </summary>
    private sealed class HitLog : Behaviour, ICollisionListener
    {
        public List<(string Other, Vector3 Point)> Hits = [];

        public void OnCollisionBegin(Collision collision) => Hits.Add((collision.Other.Node.Name, collision.Contacts[0].Point));
    }

    [Fact]
    public void An_acceleration_of_2000_for_one_step_gives_40_units_a_second()
    {
        using var test = new TestEngine();
        var ball = test.Ball("ball", Vector3.Zero);
        ball.useGravity = false;
        test.Frame();
        // Acceleration mode leaves mass out of it: 2000 × 0.02 = 40.
        ball.AddForce(new Vector3(0, 0, 2000), ForceMode.Acceleration);
        test.Engine.Step(0.02f);
        Assert.Equal(40f, ball.Velocity.Z, 3);
    }

    [Fact]
    public void A_thrown_body_follows_the_parabola_within_the_steps_error()
    {
        using var test = new TestEngine();
        var ball = test.Ball("ball", Vector3.Zero, continuous: false);
        ball.Velocity = new Vector3(3, 10, 0);
        // Fifty steps of 0.02 make the one second used as t, for which the exact parabola ends at
        // (3, 5.095, 0).
        for (var i = 0; i < 50; i++)
        {
            test.Engine.Step(0.02f);
        }
        var t = 1f;
        var expected = new Vector3(3 * t, (10 * t) - (0.5f * 9.81f * t * t), 0);
        // Semi-implicit Euler is off by g·dt·t/2 in height.
        // Explicit Euler lands g·dt·t/2 high.
        Assert.True(Vector3.Distance(expected, ball.Position) < (0.5f * 9.81f * 0.02f * t) + 0.01f, $"at {ball.Position}");
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(35f, false)]
    [InlineData(0f, true)]
    public void A_fast_ball_never_passes_a_thin_pane(float angle, bool paneMoves)
    {
        using var test = new TestEngine();
        var passed = 0;
        // At 40 units a second the ball moves 0.8 in a step, far more than the pane's 0.05 plus
        // the ball's width of 0.3, so checking only the end of each step could miss the pane. The
        // starting distances spread over about 1.36 units in small increments, which covers the
        // possible positions of the pane within a step.
        for (var offset = 0; offset < 100; offset++)
        {
            var pane = test.Box("pane", new Vector3(0, 0, 5), new Vector3(4, 4, 0.05f));
            var direction = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Rotations.Deg2Rad));
            var ball = test.Ball("ball", new Vector3(0, 0, 5) - (direction * (2f + (offset * 0.0137f))), 0.15f);
            ball.useGravity = false;
            ball.Velocity = direction * 40f;
            for (var step = 0; step < 20; step++)
            {
                if (paneMoves)
                {
                    // The pane has no Body, so it is moved by writing its position between steps,
                    // and must still stop the ball.
                    pane.LocalPosition += new Vector3(0, 0.01f, 0);
                }
                test.Engine.Step(0.02f);
            }
            if (ball.Position.Z > 5f)
            {
                passed++;
            }
            // Both are destroyed and a frame is run, so nothing from this round stands in the way
            // of the next.
            pane.Destroy();
            ball.Node.Destroy();
            test.Frame();
        }
        Assert.Equal(0, passed);
    }

    [Fact]
    public void A_hit_reports_its_contact_and_knocks_the_target_but_a_near_miss_reports_nothing()
    {
        using var test = new TestEngine();
        var target = test.Box("crate", new Vector3(0, 0.5f, 6), Vector3.One, dynamic: true);
        test.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var ball = test.Ball("ball", new Vector3(0, 0.5f, 0));
        var log = ball.Node.AddComponent<HitLog>();
        ball.useGravity = false;
        ball.Velocity = new Vector3(0, 0, 40);
        test.Frame(20);
        // The crate is 1 wide and centred at z = 6, so its near face is at 5.5, where the contact
        // should be.
        Assert.Contains(log.Hits, h => h.Other == "crate" && MathF.Abs(h.Point.Z - 5.5f) < 0.2f);
        Assert.True(target.Position.Z > 6.1f, $"crate at {target.Position}");

        // Half the post's width, the ball's radius and a gap of 0.05 add up to x = 1.1. The height
        // of 5 keeps the ball clear of the crate and the ground.
        var miss = test.Ball("miss", new Vector3(0.8f + 0.25f + 0.05f, 5f, 0));
        var missLog = miss.Node.AddComponent<HitLog>();
        var post = test.Box("post", new Vector3(0, 5f, 6), new Vector3(1.6f, 1, 1));
        miss.useGravity = false;
        miss.Velocity = new Vector3(0, 0, 40);
        test.Frame(20);
        Assert.DoesNotContain(missLog.Hits, h => h.Other == "post");
        // The post ends at z = 6.5, so the ball did fly past it and the empty log is not due to a
        // ball that stopped short.
        Assert.True(miss.Node.Position.Z > 7f);
        Assert.NotNull(post);
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_each_other()
    {
        using var test = new TestEngine();
        test.Engine.Layers.Define(9, "bullect");
        // Layer 9 is set not to collide with itself, and both balls are put on it.
        test.Engine.Physics.SetLayerCollision(9, 9, false);
        var a = test.Ball("a", new Vector3(0, 0, 0));
        var b = test.Ball("b", new Vector3(0, 0, 1));
        a.Node.Layer = b.Node.Layer = 9;
        a.useGravity = b.useGravity = false;
        a.Velocity = new Vector3(0, 0, 10);
        test.Frame(15);
        // With radii of 0.25 the balls overlap while a is between 0.5 and 1.5, so beyond 1.5 it
        // has come out on the far side of b.
        Assert.True(a.Node.Position.Z > 1.5f);
        Assert.Equal(0f, b.Velocity.Z, 3);
    }

    [Fact]
    public void A_pyramid_of_55_boxes_stands_and_sleeps()
    {
        using var test = new TestEngine();
        test.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var boxes = new List<Node>();
        for (var row = 0; row < 10; row++)
        {
            for (var i = 0; i < 10 - row; i++)
            {
                // Rows of 10, 9 and so on down to 1 give 55 boxes. The shift of (9 − row) / 2
                // centres each row: the lowest runs from −4.5 to 4.5 and the top box sits at 0.
                // Neighbours and layers touch exactly, so there is no drop to settle from.
                boxes.Add(test.Box($"b{row}.{i}", new Vector3(i - ((9 - row) * 0.5f), 0.5f + row, 0), Vector3.One, dynamic: true));
            }
        }
        var start = boxes.Select(b => b.Position).ToList();
        // 3000 steps of 0.02 are a minute of simulated time, enough for slow creep to add up.
        for (var i = 0; i < 3000; i++)
        {
            test.Engine.Step(0.02f);
        }
        var moved = boxes.Select((b, i) => Vector3.Distance(b.Position, start[i])).Max();
        Assert.True(moved < 0.2f, $"a box moved {moved}");
        Assert.True(boxes.Count(b => b.GetComponent<Body>()!.IsSleeping) > 50);
    }

    [Fact]
    public void Writing_a_pose_teleports_and_a_body_far_below_stops_costing_time()
    {
        using var test = new TestEngine();
        // Starts already deep down and falls on, until the engine takes the body out of the
        // simulation and leaves the node where it was.
        var ball = test.Ball("ball", new Vector3(0, -59, 0), continuous: false);
        test.Frame(30);
        Assert.Equal(0, test.Engine.Physics.BodyCount);
        var parkedAt = ball.Node.Position;
        test.Frame(30);
        Assert.Equal(parkedAt, ball.Node.Position);

        // Writing the position puts the body back into the simulation. It then falls from 10, less
        // than one unit in three frames, which shows that it did not keep its earlier speed.
        ball.Node.Position = new Vector3(0, 10, 0);
        test.Frame(3);
        Assert.Equal(1, test.Engine.Physics.BodyCount);
        Assert.True(ball.Node.Position.Y is < 10f and > 9f);
    }

    [Fact]
    public void Overlap_sphere_finds_colliders_and_explosions_push_outward()
    {
        using var test = new TestEngine();
        var near = test.Box("near", new Vector3(2, 0, 0), Vector3.One, dynamic: true);
        test.Box("far", new Vector3(9, 0, 0), Vector3.One, dynamic: true);
        test.Frame();
        var found = new List<Collider>();
        // The near box spans x from 1.5 to 2.5 and reaches into the sphere of radius 3, while the
        // far one begins at 8.5.
        test.Engine.Physics.OverlapSphere(Vector3.Zero, 3f, found);
        Assert.Equal(["near"], found.Select(c => c.Node.Name));

        var body = near.GetComponent<Body>()!;
        body.useGravity = false;
        // The blast is at the origin and the box lies along +X, so outward means a positive X
        // velocity. Gravity is off to leave the blast as the only push.
        body.AddExplosionForce(10f, Vector3.Zero, 5f);
        test.Engine.Step(0.02f);
        Assert.True(body.Velocity.X > 1f);
    }

    [Fact]
    public void A_not_a_number_force_or_pose_is_refused_with_an_error_naming_the_node()
    {
        using var test = new TestEngine();
        var ball = test.Ball("broken ball", Vector3.Zero, continuous: false);
        test.Engine.Step(0.02f);
        ball.AddForce(new Vector3(float.NaN, 0, 0));
        // Force and pose are both bad, yet the node must keep a finite position and the log must
        // name it.
        ball.Node.Position = new Vector3(float.NaN, 0, 0);
        test.Frame(5);
        Assert.True(float.IsFinite(ball.Node.Position.X));
        Assert.True(test.LoggedContaining("broken ball"));

        // This ball has a bad pose from the start, with no good one to fall back on. Once it gets
        // a valid position it has to join the simulation and fall like any other.
        var late = test.Ball("late ball", new Vector3(float.NaN, 0, 0), continuous: false);
        test.Frame(3);
        Assert.True(test.LoggedContaining("late ball"));
        late.Node.Position = new Vector3(0, 5, 0);
        test.Frame(3);
        Assert.True(late.Position.Y < 5f);
    }

    [Fact]
    public void Switching_a_body_to_kinematic_holds_it_and_back_lets_it_fall()
    {
        using var test = new TestEngine();
        var ball = test.Ball("ball", new Vector3(0, 10, 0), continuous: false);
        test.Frame(10);
        ball.isKinematic = true;
        test.Frame();
        // Read one frame after the switch, once it has taken effect. The comparison after 20 more
        // frames is exact, so even a slight drift would fail.
        var held = ball.Position;
        test.Frame(20);
        Assert.Equal(held, ball.Position);
        ball.isKinematic = false;
        test.Frame(20);
        Assert.True(ball.Position.Y < held.Y - 0.1f);
    }

    [Fact]
    public void Removing_a_body_leaves_its_colliders_static_and_switching_them_off_takes_them_out()
    {
        using var test = new TestEngine();
        // The body is on the root and the collider on its child, which takes the root's place
        // because keepWorldPose is false. A ray from the origin along +Z therefore meets the skin
        // at about z = 5.
        var root = new Node("tnt", test.Engine) { LocalPosition = new Vector3(0, 0, 5) };
        var skin = new Node("skin", test.Engine);
        skin.SetParent(root, keepWorldPose: false);
        skin.AddComponent<BoxCollider>();
        var body = root.AddComponent<Body>();
        body.useGravity = false;
        test.Frame(3);
        Assert.NotNull(test.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));

        body.Destroy();
        test.Frame(3);
        // The collider outlives the body it belonged to and can still be hit, now as a static one.
        Assert.Equal("skin", test.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ)?.Collider.Node.Name);

        // Switching off the root must reach the collider on the child, and switching it on again
        // must bring the collider back.
        root.SetActive(false);
        test.Frame(3);
        Assert.Null(test.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        root.SetActive(true);
        test.Frame(3);
        Assert.NotNull(test.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }
}
