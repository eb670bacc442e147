/*
 * Checks the cannon from press to flight: firing, the fan of three, aiming, travel between floors,
 * lent skins and planned shots. Most tests start from OnFloor, which shows one floor and puts the
 * game in play, then send drags through GameWorld and look at the visible bullets and at the
 * cannon's rotations. The cannon, the map manager and the settings are reached through static
 * instances, so a test sets them after its world exists and before the input that depends on them.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class CannonTests
{
    /// <summary>
    /// Takes a snapshot of the bullets visible now. Waiting conditions call it afresh each time,
    /// and a stored list serves as the "before" set to tell new balls from older ones.
    /// </summary>
    private static List<prefab_bullet> Bullets() =>
        map_manager.instance.bullet_content!.GetComponentsInChildren<prefab_bullet>().Where(b => b.Visible).ToList();

    /// <summary>
    /// The caller owns the returned world and has to dispose of it.
    /// </summary>
    private static GameWorld OnFloor(out prefab_floor floor)
    {
        var world = new GameWorld(quiet: true);
        floor = world.ShowFloor(1, 2, 0);
        world.PlayOn(floor);
        return world;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    public void A_release_fires_one_bullet_or_a_fan_of_three(int tripleLevels, int bullets)
    {
        using var world = OnFloor(out _);
        map_manager.instance.three_cannon = tripleLevels;
        var centre = new Vector2(225, 500);
        world.Drag(centre, Vector2.Zero, 1);
        // A bullet can be visible before it has been pushed, so the wait also asks for a velocity
        // on each; the directions measured below would otherwise come from zero vectors.
        world.RunUntil(() => Bullets().Count == bullets && Bullets().All(b => b.rig!.Velocity != Vector3.Zero), 30);
        world.Frame(5);
        var fired = Bullets();
        // Counted again some frames later, so a late extra bullet would be noticed.
        Assert.Equal(bullets, fired.Count);
        Assert.Equal(bullets == 1 ? [0] : [0, -1, 1], fired.Select(b => b.dir));
        if (bullets == 3)
        {
            // Dropping y leaves the heading on the ground, so the barrel's pitch does not shrink
            // the angle. The vectors must have unit length for the arc cosine of their dot product
            // to be the angle, about 15° from the middle ball to each side one.
            var forward = fired.Select(b => Vector3.Normalize(b.rig!.Velocity with { Y = 0 })).ToList();
            Assert.InRange(MathF.Acos(Vector3.Dot(forward[0], forward[1])) * Rotations.Rad2Deg, 14f, 16f);
            Assert.InRange(MathF.Acos(Vector3.Dot(forward[0], forward[2])) * Rotations.Rad2Deg, 14f, 16f);
        }
        Assert.InRange(fired[0].rig!.Velocity.Length(), 38f, 41f);
        world.AssertClean();
    }

    [Fact]
    public void A_levels_first_shot_makes_its_copies_and_no_template_trees()
    {
        // Every node a shot makes lands under the bullets' holder; a tree read from a template's file would not.
        using var world = new GameWorld(quiet: true);
        // Set before the shot so that it fires three bullets, the case that makes the most copies.
        map_manager.instance.three_cannon = 2;
        config_level.instance.cur_level = 1;
        map_manager.instance.create_level(false);
        world.RunUntil(() => map_manager.instance.bGameing && prefab_cannon.instance is { bMoveing: false, bRorate: false });
        // The two marks enclose the ids handed out during the shot. With marks 100 and 113, twelve
        // nodes were made between them, and all twelve must be found under the bullets' holder.
        var before = NextNodeId(world);
        world.Drag(new Vector2(225, 500), Vector2.Zero, 1);
        world.RunUntil(() => Bullets().Count == 3, 30);
        var after = NextNodeId(world);
        var copies = Descendants(map_manager.instance.bullet_content!).Count(n => n.Id > before && n.Id < after);
        // Three bullet roots alone would give 3; more shows that their child nodes were counted
        // too.
        Assert.True(copies > 3, $"only {copies} nodes were copied for the shot");
        Assert.Equal(after - before - 1, copies);
        world.AssertClean();
    }

    // Node ids count up: a fresh node's id bounds those made before it.
    private static int NextNodeId(GameWorld world)
    {
        // The mark uses up an id of its own, which is why the caller subtracts one. It is
        // destroyed at once so that it does not stay in the scene.
        var mark = new Node("mark", world.Engine);
        mark.DestroyImmediate();
        return mark.Id;
    }

    /// <summary>
    /// Yields the node itself first, then each child's subtree, so the holder is in the list too;
    /// its older id keeps it out of the count.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);

    [Fact]
    public void Without_the_play_flag_a_press_neither_charges_nor_fires_nor_aims()
    {
        using var world = OnFloor(out _);
        map_manager.instance.bGameing = false;
        var yaw = prefab_cannon.instance!.Node.Rotation;
        world.Drag(new Vector2(225, 500), new Vector2(120, 40));
        world.Frame(2);
        AssertUntouched(yaw);
    }

    [Fact]
    public void A_press_on_a_ui_control_neither_charges_nor_fires_nor_aims()
    {
        using var world = OnFloor(out _);
        // A button over the whole screen, as the debug panel's controls lie over the play.
        var overlay = new Node("control", world.Engine);
        overlay.AddComponent<Canvas>().SortingOrder = 31000;
        overlay.AddComponent<UiRect>().SizeDelta = new Vector2(450, 975);
        overlay.AddComponent<Image>();
        overlay.AddComponent<Button>();
        // Lets the new control be laid out before the press has to find it.
        world.Frame();
        var yaw = prefab_cannon.instance!.Node.Rotation;

        // One drag that would aim and one still press that would fire, so both effects are ruled
        // out.
        world.Drag(new Vector2(225, 500), new Vector2(120, 40));
        world.Drag(new Vector2(225, 500), Vector2.Zero, 1);
        world.Frame(2);

        AssertUntouched(yaw);
    }

    // The press left the cannon as it was: no ball, no charge, the same heading.
    private static void AssertUntouched(Quaternion yaw)
    {
        Assert.Empty(Bullets());
        Assert.False(prefab_cannon.instance!.skin!.IsPlaying);
        Assert.Equal(yaw, prefab_cannon.instance.Node.Rotation);
    }

    [Fact]
    public void A_drag_turns_the_cannon_and_tilts_camera_barrel_and_muzzle_together()
    {
        using var world = OnFloor(out _);
        var cannon = prefab_cannon.instance!;
        var camera = map_manager.instance.cam!.Node;
        var pitch = Rotations.ToEuler(camera.LocalRotation).X;
        world.Drag(new Vector2(225, 500), new Vector2(100, 50));
        // 100 pixels across turn the cannon by 8° and 50 pixels up tilt it by 4°, which is 0.08°
        // per pixel on both axes. Tilting up lowers the x angle: the camera goes down from its
        // starting pitch, while the barrel goes from 0 to -4. WrapSigned is needed because -4 may
        // be read back as 356.
        Assert.Equal(8f, Rotations.WrapSigned(Rotations.ToEuler(cannon.Node.LocalRotation).Y), 2);
        Assert.Equal(pitch - 4f, Rotations.WrapSigned(Rotations.ToEuler(camera.LocalRotation).X), 2);
        Assert.Equal(-4f, Rotations.WrapSigned(Rotations.ToEuler(cannon.mount!.LocalRotation).X), 2);
        Assert.Equal(cannon.mount.Forward, cannon.point!.Forward, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void While_travelling_a_drag_does_not_aim_but_a_release_still_fires()
    {
        using var world = OnFloor(out var floor);
        var next = world.ShowFloor(2, 3, 40);
        vorn.events.EventNow(message_key.change_floor_update_cannon, next.cannon_position, false);
        var cannon = prefab_cannon.instance!;
        // No frame has run since the event, so its handler must have started the turn within the
        // call.
        Assert.True(cannon.bRorate);
        // The look's target rotation is what a drag would change, so it is compared instead of the
        // camera's own rotation.
        var before = cannon.mouseLook.m_CameraTargetRot;
        world.Drag(new Vector2(225, 500), new Vector2(0, 80), 2);
        Assert.Equal(before, cannon.mouseLook.m_CameraTargetRot);
        world.RunUntil(() => Bullets().Count == 1, 30);
        world.RunUntil(() => !cannon.bMoveing, 300);
        Assert.Equal(next.cannon_position!.Position, cannon.Node.Position);
        _ = floor;
    }

    [Fact]
    public void Lent_skins_dress_the_cannon_and_the_bullets_until_the_loan_ends()
    {
        using var world = OnFloor(out _);
        var cannon = prefab_cannon.instance!;
        TrialData.instance.cur_trial_id = 3;
        // Called by hand after the id is set, so that the cannon dresses itself from the new loan
        // before its materials are read.
        cannon.onCannonSkinChange(null);
        Assert.Equal("cannon_03", cannon.pao_skin!.pao01!.Material!.Name);
        Assert.Equal("cannon_03", cannon.pao_skin.pao011!.Material!.Name);

        TrialData.instance.cur_trial_id = 107;
        cannon.onCannonSkinChange(null);
        // Id 107 lends a bullet skin, so the cannon must drop cannon_03 and go back to cannon_01,
        // while the next bullet shows q07.
        Assert.Equal("cannon_01", cannon.pao_skin.pao01.Material!.Name);
        world.Drag(new Vector2(225, 500), Vector2.Zero, 1);
        world.RunUntil(() => Bullets().Count == 1, 30);
        var bullet = Bullets()[0];
        Assert.Equal("q07", bullet.skin_q!.Name);
        Assert.Single(bullet.Node.FindChild("bullets")!.Children, c => c.ActiveSelf);
        // The loan sits on a static instance, so it is ended here and not left to whatever runs
        // next.
        TrialData.instance.cur_trial_id = 0;
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(120f, 90f)]
    [InlineData(-120f, -90f)]
    public void The_camera_pitch_is_clamped(float pitch, float clamped)
    {
        var look = new mouse_look();
        var q = look.ClampRotationAroundXAxis(Rotations.FromEuler(pitch, 0, 0));
        // The clamp returns a quaternion whose X is the tangent of half the pitch, not the sine as
        // in one of unit length. At 90° X is tan 45° = 1, and twice the arc tangent gives 90 back.
        Assert.Equal(clamped, 2f * MathF.Atan(q.X) * Rotations.Rad2Deg, 2);
    }

    [Theory]
    [InlineData(2000, -9.81f)]
    [InlineData(1500, -14f)]
    public void A_planned_drag_sends_the_ball_through_its_point_from_a_barrel_turned_either_way(int force, float gravity)
    {
        using var world = OnFloor(out var floor);
        // The plan follows the shot's push and the world's gravity, whatever they are set to.
        config_game.instance.force = force;
        world.Engine.Physics.Gravity = new Vector3(0, gravity, 0);
        // High over the floor, so nothing is in the way; each turn starts from the last one.
        Vector3[] points = [new(3.5f, 3f, 2f), new(-3.5f, 3.5f, 3f), new(-1f, 2.5f, -2f), new(4f, 3f, -1f)];
        foreach (var point in points.Select(p => floor.Node.Position + p))
        {
            // Balls from earlier points may still be flying, so they are recorded here and left
            // out when the new one is picked; Single also fails if the drag fired more than one.
            var before = Bullets();
            ScriptedAim.FireAt(world, point);
            world.RunUntil(() => Bullets().Except(before).Any(b => b.rig!.Velocity != Vector3.Zero), 30);
            var ball = Bullets().Except(before).Single();
            var nearest = float.MaxValue;
            for (var i = 0; i < 40; i++)
            {
                var from = ball.Node.Position;
                world.Frame();
                // Measures to the path covered in the frame, not just to its end. At 40 units a
                // second a ball crosses 0.1 in 2.5 ms, so end positions alone could step over the
                // point.
                nearest = MathF.Min(nearest, DistanceToSegment(point, from, ball.Node.Position));
            }
            Assert.True(nearest < 0.1f, $"the ball passed {nearest:F2} from {point}");
        }
        world.AssertClean();
    }

    /// <summary>
    /// Projects p onto the line and clamps to the segment's ends. For a = (0, 0, 0), b = (4, 0, 0)
    /// and p = (6, 0, 0), t is 24 / 16 = 1.5, clamped to 1, and the distance is 2. A ball that
    /// hardly moved would divide by almost zero, so a is used instead.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + (ab * t));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal though their components differ, so a hash
        /// built from the components would break the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
