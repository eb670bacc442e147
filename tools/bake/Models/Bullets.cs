/*
 * Builds twenty small models from code and hands them out as one model file with a child node for
 * each. Every maker shapes a mesh from a ball, a lathe profile or an extrusion, colours the mesh
 * itself, appends small parts, and wraps it in a node with a material of its own. Append, Shade
 * and the like change the mesh in place and also return it, so some makers chain the calls and
 * others ignore the result. The makers that use chance start from fixed seeds, so repeated bakes
 * agree.
 */
using System.Numerics;
using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;
using static VornCannon.Bake.Models.Geometry.Colour;

namespace VornCannon.Bake.Models;

/// <summary>
/// The twenty bullet models in one file: children "q01" to "q20" of the root "bullets", each a ball of about
/// <see cref="Radius"/> centred on the origin. The game shows one of them.
/// </summary>
public sealed class Bullets : ModelStep
{
    /// <summary>
    /// Many details, such as pips, discs and seams, use absolute sizes. They do not follow a change
    /// of this radius and have to be adjusted with it.
    /// </summary>
    public const float Radius = 0.3f;

    public override string Name => "bullets";

    // A ball leaving the cannon spans more of the view than this; one nearing the floor ahead less.
    public override float? FarBelow => 0.03f;

    public override IEnumerable<(string Path, ModelSpec Model)> Models()
    {
        var root = new NodeSpec("bullets");
        // The place in this list sets only the order of the children. Each maker writes its own
        // "qNN" name and material number, so reordering here renames nothing, and a new maker
        // needs a free number in both.
        var makers = new Func<NodeSpec>[]
        {
            Iron, BeachBall, Melon, Die, Planet, Basketball, EightBall, Gold, Donut, Earth,
            Eyeball, Moon, TennisBall, Bomb, Gem, Orange, Star, Snowball, Pumpkin, DiscoBall,
        };
        foreach (var make in makers)
        {
            root.Add(make());
        }
        yield return ("bullet/bullets", new ModelSpec(root));
    }

    /// <summary>
    /// The base colour is white because it multiplies the mesh's own colours, and white leaves them
    /// as they are. The number makes the name, 1 giving "bullet_01", so it must differ between
    /// makers.
    /// </summary>
    private static MaterialSpec Glossy(int n, float roughness = 0.35f, float metallic = 0) =>
        new($"bullet_{n:00}", Vector4.One) { Roughness = roughness, Metallic = metallic };

    private static MeshData Ball(int detail = 6) => Blocks.Ball(Radius, detail);

    /// <summary>
    /// The angle round the vertical axis, from -π to π: 0 at +Z and π/2 at +X. It jumps at -Z, so a
    /// pattern closes there only if it repeats a whole number of times round the ball.
    /// </summary>
    private static float Around(Vector3 p) => MathF.Atan2(p.X, p.Z);

    // One colour all over: a coarser ball is as round on screen, and the first ball is the one most often lying about.
    private static NodeSpec Iron() => new NodeSpec("q01").With(Ball(4).Tint(Hex("#3C4250")), Glossy(1, 0.3f, 0.6f));

    private static NodeSpec BeachBall()
    {
        string[] gores = ["#FF3B3B", "#FFFFFF", "#2E9BFF", "#FFFFFF", "#FFD23F", "#FFFFFF"];
        // Normals within about 22 degrees of a pole give the white caps. Elsewhere the angle is
        // mapped to 0 to 6: angle 0 gives gore 3, and π gives 6, which the remainder brings back
        // to gore 0. The 36 lathe steps divide evenly into six gores.
        var mesh = Lathe.Turn(Profile.Sphere(Radius, 14), 36).Paint((p, n) =>
            MathF.Abs(n.Y) > 0.93f ? Hex("#FFFFFF") : Hex(gores[(int)((Around(p) + MathF.PI) / MathF.Tau * 6) % 6]));
        return new NodeSpec("q02").With(mesh, Glossy(2, 0.25f));
    }

    private static NodeSpec Melon()
    {
        var mesh = Lathe.Turn(Profile.Sphere(Radius, 14), 40).Paint((p, n) =>
        {
            // Eight stripes round the melon, made wavy by the height term. The threshold of 0.35
            // keeps the dark stripes narrower than the light ones, about 39 percent of the way
            // round.
            var stripe = MathF.Sin(Around(p) * 8 + MathF.Sin(p.Y * 30) * 0.6f) > 0.35f;
            return stripe ? Hex("#1F6B2A") : Hex("#6CC04A");
        });
        // Flattened after painting, so the stripes are worked out on the round ball.
        return new NodeSpec("q03").With(mesh.Transformed(Matrix4x4.CreateScale(1, 0.9f, 1)), Glossy(3, 0.45f));
    }

    private static NodeSpec Die()
    {
        // The edge is 0.48, so the corners of a sharp cube would reach well past Radius; the
        // rounding trims them.
        var size = Radius * 1.6f;
        var half = size / 2;
        var mesh = Blocks.RoundedBox(new Vector3(size), 0.07f, 0.1f).Tint(Hex("#FFFFFF"));
        var disc = Enumerable.Range(0, 12).Select(i => 0.05f * new Vector2(MathF.Cos(MathF.Tau * i / 12), MathF.Sin(MathF.Tau * i / 12))).ToList();
        // One pip mesh serves all 21 pips; each Append places it with another matrix.
        var pip = Prism.Extrude(disc, 0.02f).Tint(Hex("#E8383D"));
        // Opposite faces add up to seven: +Z 1, -Z 6, +X 2, -X 5, +Y 3, -Y 4.
        var faces = new (Vector3 Normal, Vector3 U, int Count)[]
        {
            (Vector3.UnitZ, Vector3.UnitX, 1), (-Vector3.UnitZ, Vector3.UnitX, 6), (Vector3.UnitX, Vector3.UnitZ, 2),
            (-Vector3.UnitX, Vector3.UnitZ, 5), (Vector3.UnitY, Vector3.UnitX, 3), (-Vector3.UnitY, Vector3.UnitX, 4),
        };
        foreach (var (normal, u, count) in faces)
        {
            // The second direction of the face, at right angles to the first: for the +Z face with
            // U along X it is +Y.
            var v = Vector3.Cross(normal, u);
            // CreateWorld points local -Z along its forward argument, so passing the negated
            // normal turns the pip's +Z, its extrusion axis, outward.
            var turn = Matrix4x4.CreateWorld(Vector3.Zero, -normal, v);
            foreach (var (a, b) in PipLayout(count))
            {
                // The turn comes first and the shift second; swapped, the shift would be turned
                // too. Pips sit 0.48 × 0.27, about 0.13, from the face centre, and 0.002 lifts
                // them off the face plane.
                mesh.Append(pip, turn * Matrix4x4.CreateTranslation(normal * (half + 0.002f) + (u * a + v * b) * size * 0.27f));
            }
        }
        return new NodeSpec("q04").With(mesh, Glossy(4, 0.3f));
    }

    /// <summary>
    /// Positions in steps of -1, 0 and 1 along the two face directions. The last arm serves six,
    /// and would also catch any other count.
    /// </summary>
    private static IEnumerable<(float, float)> PipLayout(int count) => count switch
    {
        1 => [(0, 0)],
        2 => [(-1, -1), (1, 1)],
        3 => [(-1, -1), (0, 0), (1, 1)],
        4 => [(-1, -1), (1, 1), (-1, 1), (1, -1)],
        5 => [(-1, -1), (1, 1), (-1, 1), (1, -1), (0, 0)],
        _ => [(-1, -1), (1, 1), (-1, 1), (1, -1), (-1, 0), (1, 0)],
    };

    private static NodeSpec Planet()
    {
        string[] bands = ["#F4A259", "#FFD9A0", "#E07A3F", "#FFE8C2", "#F4A259", "#C8603A"];
        // The ball is shrunk to leave room for the ring. The height of the normal picks the band:
        // the equator gives 3, and the very top gives 6, which the clamp brings back to 5.
        var ball = Lathe.Turn(Profile.Sphere(Radius * 0.82f, 16), 32).Paint((p, n) =>
            Hex(bands[Math.Clamp((int)((n.Y + 1) / 2 * bands.Length), 0, bands.Length - 1)]));
        // The ring's centre line has radius 0.36 and its tube is squeezed to a quarter of its
        // height. The colour changes at 0.366, just outside the centre line.
        var ring = Lathe.Ring(Radius * 1.2f, 0.05f, 40, 8).Transformed(Matrix4x4.CreateScale(1, 0.25f, 1))
            .Paint((p, n) => new Vector2(p.X, p.Z).Length() > Radius * 1.22f ? Hex("#B9A7FF") : Hex("#E9E1FF"));
        var tilt = Matrix4x4.CreateRotationZ(0.35f) * Matrix4x4.CreateRotationX(0.25f);
        // Ball and ring get the same tilt, so the ring stays in the plane of the ball's equator.
        var mesh = ball.Transformed(tilt).Append(ring, tilt);
        return new NodeSpec("q05").With(mesh, Glossy(5, 0.4f));
    }

    private static NodeSpec Basketball()
    {
        var mesh = Ball(5).Tint(Hex("#FF7A1F"));
        var seam = Hex("#2A1A12");
        // Two great circles and two rings round the sides, as seams lying on the surface.
        mesh.Append(Lathe.Ring(Radius, 0.014f, 32, 4).Tint(seam));
        // A ring lies flat round the Y axis, so a quarter turn about X stands it upright.
        mesh.Append(Lathe.Ring(Radius, 0.014f, 32, 4).Tint(seam), Matrix4x4.CreateRotationX(MathF.PI / 2));
        foreach (var side in new[] { -1f, 1f })
        {
            var r = Radius * 0.7f;
            // A circle of radius r on the ball lies this far from its centre: with r = 0.21 the
            // offset is about 0.214. A change of r moves the ring along, so it stays on the
            // surface.
            var offset = MathF.Sqrt(Radius * Radius - r * r);
            mesh.Append(Lathe.Ring(r, 0.014f, 28, 4).Tint(seam), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * offset, 0, 0));
        }
        return new NodeSpec("q06").With(mesh, Glossy(6, 0.7f));
    }

    private static NodeSpec EightBall()
    {
        var mesh = Ball().Tint(Hex("#1B1B22"));
        var front = Matrix4x4.CreateTranslation(0, 0, Radius - 0.012f);
        // At the spot's rim, 0.12 from the axis, the ball's surface has fallen back to about z =
        // 0.275, so the disc needs its depth of 0.03 to avoid a visible gap there.
        mesh.Append(Disc(0.12f, 0.03f).Tint(Hex("#FFFFFF")), front);
        // The "8": two rings standing on the white spot.
        var ink = Hex("#1B1B22");
        mesh.Append(Lathe.Ring(0.026f, 0.011f, 16, 6).Tint(ink), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.03f, Radius + 0.005f));
        // The two ring centres lie 0.065 apart and the radii add up to 0.059. The remaining 0.006
        // is less than the tubes are thick, so the rings join into one figure.
        mesh.Append(Lathe.Ring(0.033f, 0.011f, 16, 6).Tint(ink), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, -0.035f, Radius + 0.005f));
        return new NodeSpec("q07").With(mesh, Glossy(7, 0.12f));
    }

    /// <summary>A flat round decal, <paramref name="radius"/> wide and <paramref name="depth"/> thick, facing +Z.</summary>
    private static MeshData Disc(float radius, float depth) =>
        Prism.Extrude(Enumerable.Range(0, 20).Select(i => radius * new Vector2(MathF.Cos(MathF.Tau * i / 20), MathF.Sin(MathF.Tau * i / 20))).ToList(), depth);

    private static NodeSpec Gold()
    {
        // A light belt about 7 degrees wide on either side of the equator.
        var mesh = Ball().Paint((p, n) => MathF.Abs(n.Y) < 0.12f ? Hex("#FFF1B8") : Hex("#F2B81F"));
        return new NodeSpec("q08").With(mesh, Glossy(8, 0.18f, 0.8f));
    }

    private static NodeSpec Donut()
    {
        // The fixed seed repeats the same sprinkles. Numbers are drawn only for the iced part, so
        // moving the icing edge or changing the mesh detail rearranges them.
        var random = new Random(9);
        string[] sprinkles = ["#FFFFFF", "#4CD137", "#2E9BFF", "#FFD23F", "#8E5CFF"];
        // 0.62 and 0.38 add up to 1, so the outer edge reaches exactly Radius.
        var mesh = Lathe.Ring(Radius * 0.62f, Radius * 0.38f, 36, 16).Paint((p, n) =>
        {
            if (n.Y < 0.15f)
            {
                return Hex("#E0A458");
            }
            return random.NextDouble() < 0.12 ? Hex(sprinkles[random.Next(sprinkles.Length)]) : Hex("#FF7BAC");
        });
        // Painted while lying flat, so that "up" means icing, and then turned by 63 degrees so
        // that the iced side faces mostly +Z.
        return new NodeSpec("q09").With(mesh.Transformed(Matrix4x4.CreateRotationX(1.1f)), Glossy(9, 0.4f));
    }

    private static NodeSpec Earth()
    {
        var mesh = Ball(6).Paint((p, n) =>
        {
            if (MathF.Abs(n.Y) > 0.88f)
            {
                return Hex("#FFFFFF");
            }
            // Sums of sine waves over the normal give irregular patches without a seam. Raising
            // the threshold of 0.35 below leaves less land.
            var land = MathF.Sin(n.X * 5.1f + 1) * MathF.Sin(n.Y * 4.3f) + MathF.Sin(n.Z * 6.2f + n.X * 2) * 0.6f;
            return land > 0.35f ? Hex("#5BC24A") : Hex("#2E8BFF");
        });
        return new NodeSpec("q10").With(mesh, Glossy(10, 0.35f));
    }

    private static NodeSpec Eyeball()
    {
        // Veins appear only on the back, where n.Z is below -0.2. They are thin lines where the
        // sine of seven times the angle passes zero.
        var mesh = Ball().Shade((p, n) => n.Z < -0.2f && MathF.Abs(MathF.Sin(Around(p) * 7)) < 0.12f ? Hex("#FFB0B0") : Hex("#FFFFFF"));
        // Iris, pupil and highlight are stacked at growing distances from the centre, 0.282, 0.292
        // and 0.304, so that each shows on top of the one before.
        mesh.Append(Disc(0.13f, 0.03f).Tint(Hex("#2E9BFF")), Matrix4x4.CreateTranslation(0, 0, Radius - 0.018f));
        mesh.Append(Disc(0.065f, 0.03f).Tint(Hex("#15161C")), Matrix4x4.CreateTranslation(0, 0, Radius - 0.008f));
        mesh.Append(Disc(0.022f, 0.02f).Tint(Hex("#FFFFFF")), Matrix4x4.CreateTranslation(0.035f, 0.035f, Radius + 0.004f));
        return new NodeSpec("q11").With(mesh, Glossy(11, 0.15f));
    }

    private static NodeSpec Moon()
    {
        var craters = new[] { new Vector3(0.5f, 0.5f, 0.7f), new Vector3(-0.6f, 0.1f, 0.8f), new Vector3(0.1f, -0.6f, 0.8f), new Vector3(0.8f, -0.2f, -0.5f), new Vector3(-0.3f, 0.8f, -0.5f), new Vector3(-0.7f, -0.5f, -0.4f) }
            .Select(Vector3.Normalize).ToArray();
        var mesh = Ball(5).Tint(Hex("#D3D8E2"));
        for (var i = 0; i < craters.Length; i++)
        {
            var size = 0.05f + 0.02f * (i % 3);
            // CreateWorld needs an up vector that is not parallel to the direction. None of the
            // six craters comes near the pole, the highest having a Y of about 0.81, but the
            // switch to Z covers one that does.
            var turn = Matrix4x4.CreateWorld(Vector3.Zero, -craters[i], MathF.Abs(craters[i].Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
            // The light disc is a quarter wider and lies 0.003 deeper than the dark one, so only
            // its edge shows, as a rim. Crater sizes cycle through 0.05, 0.07 and 0.09.
            mesh.Append(Disc(size * 1.25f, 0.02f).Tint(Hex("#EEF1F6")), turn * Matrix4x4.CreateTranslation(craters[i] * (Radius - 0.011f)));
            mesh.Append(Disc(size, 0.02f).Tint(Hex("#A3ACBD")), turn * Matrix4x4.CreateTranslation(craters[i] * (Radius - 0.008f)));
        }
        return new NodeSpec("q12").With(mesh, Glossy(12, 0.85f));
    }

    private static NodeSpec TennisBall()
    {
        // A soft-edged seam: vertex colours fade across it rather than stepping from face to face.
        var mesh = Ball(7).Shade((p, n) =>
        {
            // The seam is a wave that rises and falls twice round the ball, and the distance is
            // measured in height from it. Up to 0.05 the colour is white, and from there to 0.11
            // it fades to yellow.
            var distance = MathF.Abs(n.Y - 0.55f * MathF.Sin(2 * Around(p) + 0.5f));
            return Mix(Hex("#FFFFFF"), Hex("#C8F03C"), (distance - 0.05f) / 0.06f);
        });
        return new NodeSpec("q13").With(mesh, Glossy(13, 0.9f));
    }

    private static NodeSpec Bomb()
    {
        var mesh = Ball(6).Tint(Hex("#2A2E3A"));
        mesh.Append(Lathe.Cylinder(0.09f, 0.1f, 0.02f, 14).Tint(Hex("#8D96A8")), Matrix4x4.CreateTranslation(0, Radius * 0.9f, 0));
        // The negative angle leans the fuse toward +X, the side on which the spark sits.
        mesh.Append(Lathe.Cylinder(0.025f, 0.14f, 0.01f, 8).Tint(Hex("#C9A66B")), Matrix4x4.CreateRotationZ(-0.4f) * Matrix4x4.CreateTranslation(0, Radius * 0.9f + 0.09f, 0));
        var spark = new MaterialSpec("bullet_14_spark", Hex("#FFD23F")) { Emissive = new Vector3(1, 0.55f, 0.1f) };
        var node = new NodeSpec("q14").With(mesh, Glossy(14, 0.4f));
        // The spark is a second mesh on the same node, because it glows and so needs a material of
        // its own.
        node.With(Blocks.Ball(0.05f, 2).Transformed(Matrix4x4.CreateTranslation(0.06f, Radius + 0.15f, 0)), spark);
        return node;
    }

    private static NodeSpec Gem()
    {
        // The outline runs from the bottom point over the widest ring to the almost flat top.
        var profile = new List<Vector2> { new(0, -Radius), new(Radius * 0.8f, Radius * 0.05f), new(Radius * 0.55f, Radius * 0.5f), new(0, Radius * 0.55f) };
        // Facets give each face one normal, and its height picks the colour: the top has about
        // 0.99, the upper sides about 0.49, and the lower sides are negative.
        var mesh = Lathe.Turn(profile, 8).Facet().Paint((p, n) => n.Y > 0.9f ? Hex("#C9F6FF") : n.Y > 0 ? Hex("#4FD6FF") : Hex("#2E7BFF"));
        return new NodeSpec("q15").With(mesh, Glossy(15, 0.05f, 0.1f));
    }

    private static NodeSpec Orange()
    {
        // Moves each point along its own radius by at most 1.5 percent, which makes the dimpled
        // peel.
        var mesh = Ball(6).Displace(p => p * (1 + 0.015f * MathF.Sin(p.X * 90) * MathF.Sin(p.Z * 90))).Tint(Hex("#FF8C1A"));
        mesh.Append(Lathe.Cylinder(0.02f, 0.06f, 0.008f, 6).Tint(Hex("#6B4A2B")), Matrix4x4.CreateTranslation(0, Radius * 0.95f, 0));
        mesh.Append(Blocks.Blob(new Vector3(0.1f, 0.02f, 0.05f), 3).Tint(Hex("#3FAE49")), Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(0.08f, Radius * 0.98f, 0));
        return new NodeSpec("q16").With(mesh, Glossy(16, 0.55f));
    }

    private static NodeSpec Star()
    {
        // The tips reach 1.15 times Radius, beyond the ball size, to make up for the notches
        // between them. Faces toward +Z or -Z get the brighter yellow, the edges the darker.
        var mesh = Prism.Extrude(Prism.Star(5, Radius * 1.15f, Radius * 0.52f), Radius * 0.6f, Radius * 0.25f)
            .Paint((p, n) => MathF.Abs(n.Z) > 0.5f ? Hex("#FFD23F") : Hex("#FFB319"));
        return new NodeSpec("q17").With(mesh, Glossy(17, 0.3f));
    }

    private static NodeSpec Snowball()
    {
        var mesh = Ball(6).Displace(p =>
        {
            var n = Vector3.Normalize(p);
            // Taken from the direction alone, so the lumps do not depend on the ball's size. The
            // product stays within -1 and 1, which limits them to 7 percent.
            var bump = MathF.Sin(n.X * 9) * MathF.Sin(n.Y * 8 + 1) * MathF.Sin(n.Z * 7 + 2);
            return p * (1 + 0.07f * bump);
        });
        // The weight reaches full white at a normal height of 0.5 and full blue at -0.5, like
        // light from above.
        mesh.Shade((p, n) => Mix(Hex("#CFE6FF"), Hex("#FFFFFF"), 0.5f + n.Y));
        return new NodeSpec("q18").With(mesh, Glossy(18, 0.8f));
    }

    private static NodeSpec Pumpkin()
    {
        var mesh = Ball(6).Displace(p =>
        {
            // The absolute sine of four times the angle peaks eight times round the pumpkin,
            // cutting eight grooves to 91 percent of the radius.
            var rib = 1 - 0.09f * MathF.Abs(MathF.Sin(Around(p) * 4));
            var squash = new Vector3(rib, 0.82f, rib);
            return p * squash;
        });
        // The cosine is largest where the sine above is zero, so the ridges come out bright and
        // the grooves dark. Change both factors of 4 together.
        mesh.Shade((p, n) => Mix(Hex("#D9581A"), Hex("#FF8C2A"), 0.3f + MathF.Abs(MathF.Cos(Around(p) * 4))));
        // The stem is placed at 0.72 of Radius, below the flattened top at 0.82, so that its foot
        // is hidden in the body.
        mesh.Append(Lathe.Cylinder(0.035f, 0.1f, 0.012f, 8).Tint(Hex("#3F8F3A")), Matrix4x4.CreateRotationZ(0.2f) * Matrix4x4.CreateTranslation(0, Radius * 0.72f, 0));
        return new NodeSpec("q19").With(mesh, Glossy(19, 0.5f));
    }

    /// <summary>A mirror ball: flat tiles in shades of silver and a few coloured glints.</summary>
    private static NodeSpec DiscoBall()
    {
        var random = new Random(20);
        string[] tiles = ["#E9EEF6", "#C9D3E3", "#AEB9CC", "#F7F9FC", "#9AA6BB"];
        string[] glints = ["#FF7BAC", "#7FD1FF", "#FFE45E"];
        // The facets come first, so that each tile is flat. About 8 percent of the draws give a
        // glint; the seed keeps the pattern, but a change of detail or palette rearranges it.
        var mesh = Ball(4).Facet().Paint((p, n) =>
            random.NextDouble() < 0.08 ? Hex(glints[random.Next(glints.Length)]) : Hex(tiles[random.Next(tiles.Length)]));
        return new NodeSpec("q20").With(mesh, Glossy(20, 0.12f, 0.6f));
    }
}
