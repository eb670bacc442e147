/*
 * Checks where the game camera puts the floors, their figures and the cannon on screens of several
 * shapes. Arrived opens the game window at a given size and waits until the level stands and the
 * cannon is ready; the tests then project world positions to screen pixels and compare them with
 * the screen's edges and the header. Screen y grows upwards, so being below the header means
 * having a smaller y.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>How the game camera frames a level on arrival, for the window's shape, and while the player aims.</summary>
public sealed class CameraFramingTests
{
    // A tall phone, the design shape and the widest shape the game takes.
    [Theory]
    [InlineData(450, 975)]
    [InlineData(750, 1624)]
    [InlineData(768, 1024)]
    public void On_arrival_every_floor_shows_below_the_header_and_the_cannon_sits_close_under_the_floor(int width, int height)
    {
        using var world = Arrived(width, height);
        var map = prefab_map.instance!;
        var camera = world.Engine.Rendering.MainCamera!;
        var header = Bottom(vorn.window.GetShowWindow("LayerGame")!.Logic!.Node.FindDeep("BtnSettings")!);
        // The current floor's figures stand whole in view; the floors ahead show below the header, if cut at the sides.
        var floor = map.Node.GetComponentsInChildren<prefab_floor>().Single(f => f.id == 1);
        foreach (var figure in map.Node.GetComponentsInChildren<prefab_item>())
        {
            var head = camera.WorldToScreenPoint(figure.Node.Position + new Vector3(0f, 1.6f, 0f));
            var feet = camera.WorldToScreenPoint(figure.Node.Position);
            // Figures on other floors pass this part at once. Those on the current floor need head
            // and feet between the side edges and feet above the bottom edge.
            var whole = !figure.Node.IsChildOf(floor.Node) || (feet.X > 0f && feet.X < width && head.X > 0f && head.X < width && feet.Y > 0f);
            Assert.True(head.Y < header && whole, $"{figure.Node.Path} is at {feet}…{head}, the header ends at {header}");
        }
        foreach (var ahead in map.Node.GetComponentsInChildren<prefab_floor>())
        {
            var middle = camera.WorldToScreenPoint(ahead.Node.Position);
            Assert.True(middle.X > 0f && middle.X < width && middle.Y > 0f && middle.Y < header, $"floor {ahead.id} has its middle at {middle}");
        }

        // The sky between the current floor's underside and the top of the barrel's breech.
        var underside = camera.WorldToScreenPoint(floor.Node.Position + new Vector3(0f, -3f, 0f)).Y;
        var cannon = prefab_cannon.instance!;
        var breech = camera.WorldToScreenPoint(cannon.mount!.Position + new Vector3(0f, 0.45f, 0f)).Y;
        // Dividing by the height makes one limit serve all shapes: a tenth is 97.5 pixels at 975.
        // The gap may be negative, as the breech may slightly overlap the underside.
        Assert.InRange((underside - breech) / height, -0.1f, 0.1f);
        Assert.InRange(breech / height, 0.1f, 0.4f);
        world.AssertClean();
    }

    [Theory]
    [InlineData(450, 975, 900f)]
    [InlineData(450, 975, -900f)]
    [InlineData(768, 1024, 900f)]
    public void Aimed_as_high_or_as_low_as_the_camera_turns_the_cannon_stays_in_view(int width, int height, float drag)
    {
        using var world = Arrived(width, height);
        var camera = world.Engine.Rendering.MainCamera!;
        var cannon = prefab_cannon.instance!;
        var from = new Vector2(width * 0.5f, height * 0.5f);
        // The first touch of a fresh install puts the aiming hint away.
        world.Drag(from, Vector2.Zero);
        world.Wait(1.5f);
        var before = camera.WorldToScreenPoint(cannon.mount!.Position + new Vector3(0f, 0.45f, 0f));
        // Read after the hint's touch and the wait, so that only the drag below counts towards the
        // turn.
        var pitch = Rotations.ToEuler(camera.Node.LocalRotation).X;

        world.Drag(from, new Vector2(0f, drag), steps: 12);
        world.Frame();

        // Euler angles can jump by a full circle: going from 10° to 350° is a turn of -20°, not
        // 340°. Without the wrap, a small turn could pass the check for 20°.
        var turned = Rotations.WrapSigned(Rotations.ToEuler(camera.Node.LocalRotation).X - pitch);
        Assert.True(MathF.Abs(turned) > 20f, $"the camera turned only {turned:F1}°");
        var breech = camera.WorldToScreenPoint(cannon.mount.Position + new Vector3(0f, 0.45f, 0f));
        Assert.True(breech.Y > height * 0.03f && breech.Y < height * 0.6f, $"the breech's top is at {breech.Y:F0} of {height}, {before.Y:F0} before");
    }

    private static GameWorld Arrived(int width, int height)
    {
        var world = new GameWorld(quiet: true);
        // The size is set before the window opens, so the level is framed for this shape from the
        // start.
        world.Engine.Screen.Resize(width, height);
        vorn.window.ShowWindow(EnumTable.window.LayerGame, false, false);
        // While the map has no table, sub is null and equals no count, so the wait goes on. The
        // floor count guards against measuring a half-built level.
        world.RunUntil(() => prefab_map.instance is { } map && map.Node.GetComponentsInChildren<prefab_floor>().Count == map.table?.sub && AimSolver.CannonReady);
        world.Frame();
        return world;
    }

    /// <summary>
    /// Gives the lower edge in the same screen pixels as the camera's projections, by taking the
    /// lower-left corner through the node's root canvas.
    /// </summary>
    private static float Bottom(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var rect = node.GetComponent<UiRect>()!;
        rect.GetWorldCorners(corners);
        return UiSpace.WorldToScreen(UiSpace.RootCanvasOf(node)!, corners[0]).Y;
    }
}
