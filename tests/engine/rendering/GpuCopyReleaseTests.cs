/*
 * Checks when the engine calls Release on the GPU copy attached to a mesh or texture. A counting
 * copy is put where drawing would keep its own, then the test unloads through a splitter reset or
 * through Resources and reads the count. A count of 1 means freed once and 0 means still held, so
 * a double release fails as surely as a missing one.
 */
using System.Numerics;
using SkiaSharp;

namespace Vorn.Engine.Tests;

/// <summary>The engine tells drawing when it may free what it copied to the GPU: when that is unloaded, and only then.</summary>
public sealed class GpuCopyReleaseTests
{
    private sealed class Copy : GpuCopy
    {
        public int Released;

        public override void Release() => Released++;
    }

    /// <summary>
    /// Attaches a fresh counter and hands back that same object, so the test can still read the
    /// count once the mesh is gone.
    /// </summary>
    private static Copy CopyOf(Mesh mesh) => (Copy)(mesh.GpuCopy = new Copy());

    private static Copy CopyOf(Texture texture) => (Copy)(texture.GpuCopy = new Copy());

    [Fact]
    public void A_splits_pieces_go_with_their_fragments_while_the_intact_mesh_stays()
    {
        using var test = new TestEngine();
        var mesh = TestMeshes.Box(new Vector3(1, 1, 0.2f));
        var intact = CopyOf(mesh);
        var parent = new Node("content", test.Engine);
        var pane = new Node("pane", test.Engine);
        pane.AddComponent<MeshRenderer>().Mesh = mesh;
        pane.AddComponent<MeshCollider>().mesh = mesh;
        var splitter = pane.AddComponent<PlaneSplitter>();
        splitter.fragmentParent = parent;
        test.Frame();

        Assert.True(splitter.Split(new Vector3(0.1f, 0.1f, 0)));
        // ToList runs the query once; running it again would attach new counters and lose the ones
        // being watched.
        var pieces = parent.Children.Select(f => CopyOf(f.GetComponent<MeshRenderer>()!.Mesh!)).ToList();
        test.Frame();
        Assert.All(pieces, p => Assert.Equal(0, p.Released));
        splitter.ResetFromIntact();
        test.Frame();

        Assert.Equal(4, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(1, p.Released));
        Assert.Equal(0, intact.Released);
    }

    [Fact]
    public void Unloading_a_picture_releases_its_copy_and_forgetting_every_asset_releases_the_rest()
    {
        using var test = new TestEngine();
        foreach (var name in (string[])["image/a.png", "image/b.png"])
        {
            using var bitmap = new SKBitmap(4, 4);
            bitmap.Erase(SKColors.Blue);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            test.WriteAsset(name, data.ToArray());
        }
        var a = CopyOf(test.Engine.Resources.Load<Texture>("image/a")!);
        // The sprite's copy hangs on its texture, so the unloading must reach through the sprite.
        var b = CopyOf(test.Engine.Resources.Load<Sprite>("image/b")!.Texture);

        test.Engine.Resources.Unload("image/a");
        Assert.Equal((1, 0), (a.Released, b.Released));
        test.Engine.Resources.UnloadUnused();
        Assert.Equal((1, 1), (a.Released, b.Released));
    }
}
