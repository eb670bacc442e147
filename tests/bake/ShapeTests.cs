/*
 * Checks that the generated meshes are watertight and wound so that their faces point outwards,
 * also after painting and mirroring. MeshChecks.IsClosed judges the first and the sign of
 * SignedVolume the second. One test damages good boxes on purpose, to show that IsClosed can fail.
 */
using System.Numerics;
using VornCannon.Bake.Models.Geometry;

namespace VornCannon.Bake.Tests;

public class ShapeTests
{
    public static TheoryData<string> Shapes => new(ShapesByName.Keys);

    /// <summary>
    /// The values are factories, so each test case builds a mesh of its own; the keys serve as test
    /// data and appear in the test names. A shape added here is tested without further changes.
    /// </summary>
    private static readonly Dictionary<string, Func<MeshData>> ShapesByName = new()
    {
        ["rounded box"] = () => Blocks.RoundedBox(new Vector3(1, 0.5f, 2), 0.1f, 0.2f),
        ["sharp box"] = () => Blocks.RoundedBox(new Vector3(1), 0, 0.5f),
        ["ball"] = () => Blocks.Ball(0.3f, 4),
        ["cylinder with cap rings"] = () => Lathe.Cylinder(0.5f, 0.2f, 0.05f, 16, rings: 3),
        ["ring"] = () => Lathe.Ring(1, 0.2f, 16, 6),
        ["creased lathe"] = () => Lathe.Turn([new(0, 0), new(1, 0), new(1, 0), new(1, 1), new(1, 1), new(0, 1)], 12),
        ["star"] = () => Prism.Extrude(Prism.Star(5, 1, 0.5f), 0.4f, 0.1f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Generated_shapes_are_closed_and_face_outwards(string name)
    {
        var mesh = ShapesByName[name]();

        Assert.True(MeshChecks.IsClosed(mesh));
        Assert.True(SignedVolume(mesh) > 0, "faces point inwards");
    }

    [Fact]
    public void A_missing_or_flipped_triangle_opens_the_surface()
    {
        var holed = Blocks.RoundedBox(new Vector3(1), 0.1f);
        holed.Indices.RemoveRange(0, 3);
        // Swapping two corners reverses the winding of one triangle. Each edge still belongs to
        // two triangles, so IsClosed must also look at the direction in which they run along it.
        var flipped = Blocks.RoundedBox(new Vector3(1), 0.1f);
        (flipped.Indices[1], flipped.Indices[2]) = (flipped.Indices[2], flipped.Indices[1]);

        Assert.False(MeshChecks.IsClosed(holed));
        Assert.False(MeshChecks.IsClosed(flipped));
    }

    [Fact]
    public void Painting_keeps_the_surface_closed_and_each_triangle_in_one_colour()
    {
        var red = Colour.Hex("#FF0000");
        var mesh = Blocks.Ball(1, 4).Paint((p, n) => p.Y > 0 ? red : Vector4.One);

        Assert.True(MeshChecks.IsClosed(mesh));
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            // Colours are stored per vertex, so neighbouring triangles of different colours cannot
            // share vertices, yet the surface must still count as closed.
            Assert.Equal(mesh.Colors[mesh.Indices[i]], mesh.Colors[mesh.Indices[i + 1]]);
            Assert.Equal(mesh.Colors[mesh.Indices[i]], mesh.Colors[mesh.Indices[i + 2]]);
        }
        Assert.Contains(red, mesh.Colors);
    }

    [Fact]
    public void A_mirroring_transform_keeps_faces_outwards()
    {
        // A scale of -1 on one axis reverses the winding, so Append has to turn the triangles back
        // or the volume would come out negative.
        var mesh = new MeshData().Append(Blocks.Ball(1, 3), Matrix4x4.CreateScale(-1, 1, 1));

        Assert.True(SignedVolume(mesh) > 0);
    }

    /// <summary>
    /// Adds up the signed volumes of the tetrahedra between the origin and each triangle. Corners
    /// (1,0,0), (0,1,0), (0,0,1) give 1/6, and swapping the last two gives -1/6. The sum is the
    /// enclosed volume only for a closed mesh, so closedness is asserted first where it is in
    /// question.
    /// </summary>
    private static float SignedVolume(MeshData mesh)
    {
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        return volume;
    }
}
