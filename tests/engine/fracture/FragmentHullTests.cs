using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class FragmentHullTests
{
    [Fact]
    public void A_dense_piece_cut_at_a_hit_gets_a_hull_of_its_own_outermost_points_that_reaches_as_far_as_the_piece()
    {
        var piece = MeshSplitter.Split(TestMeshes.Sphere(1f, rings: 16, segments: 24), new Plane(Vector3.UnitX, -0.2f)).Back!;
        Assert.True(piece.Positions.Length > 48, $"the piece has only {piece.Positions.Length} points");

        var hull = FragmentKit.Centred(piece, atHit: true).Hull;

        Assert.InRange(hull.Positions.Length, 6, 26);
        var centred = piece.Positions; // moved in place so that the centre of mass is the origin
        Assert.All(hull.Positions, p => Assert.Contains(p, centred));
        // Along the axes and the diagonals the hull is as wide as the piece, so debris collides at its true size.
        foreach (var direction in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, Vector3.Normalize(new Vector3(-1, 1, 1)) })
        {
            Assert.Equal(centred.Max(p => Vector3.Dot(p, direction)), hull.Positions.Max(p => Vector3.Dot(p, direction)), 5);
        }
    }
}
