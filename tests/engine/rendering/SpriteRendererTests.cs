/*
 * Checks the quad and material that a SpriteRenderer puts into the render queue as a transparent
 * draw. The first test works out size, place and texture coordinates for one sprite; the second
 * changes a clone and checks that the first node's quad and colour stay as they were.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class SpriteRendererTests
{
    [Fact]
    public void A_sprite_is_a_tinted_quad_of_its_area_sized_by_pixels_per_unit_and_placed_by_its_pivot()
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine);
        var texture = new Texture(128, 64);
        var node = new Node("badge", test.Engine) { Position = new Vector3(0f, 0f, 10f) };
        var sprite = node.AddComponent<SpriteRenderer>();
        var queue = new RenderQueue();

        queue.Build(camera, 1f);
        Assert.Empty(queue.Transparent);

        sprite.PixelsPerUnit = 32f;
        sprite.Color = new Color(1f, 0.5f, 0f, 0.8f);
        // 64 by 32 pixels at 32 per unit give 2 by 1 units. The pivot (0, 0.5) puts the middle of
        // the left edge on the node, so x runs from 0 to 2 and y from -0.5 to 0.5.
        sprite.Sprite = new Sprite(texture, new RectInt(64, 0, 64, 32), pivot: new Vector2(0f, 0.5f));
        queue.Build(camera, 1f);

        var draw = Assert.Single(queue.Transparent);
        Assert.Equal((texture, new Color(1f, 0.5f, 0f, 0.8f), false), (draw.Material.Texture, draw.Material.Color, draw.Material.CastsShadows));
        Assert.Empty(queue.ShadowCasters);
        var quad = draw.Mesh;
        Assert.Equal(new Bounds(new Vector3(0f, -0.5f, 0f), new Vector3(2f, 0.5f, 0f)), quad.Bounds);
        // The area's top-left texel is the quad's upper left corner, its bottom-right the lower right.
        var upperLeft = Array.IndexOf(quad.Positions, new Vector3(0f, 0.5f, 0f));
        var lowerRight = Array.IndexOf(quad.Positions, new Vector3(2f, -0.5f, 0f));
        // u runs from 64 / 128 to 128 / 128 and v from 0 to 32 / 64, with v 0 at the top.
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(1f, 0.5f)), (quad.Uvs[upperLeft], quad.Uvs[lowerRight]));
    }

    [Fact]
    public void A_copy_draws_its_own_quad()
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine);
        var node = new Node("badge", test.Engine) { Position = new Vector3(0f, 0f, 10f) };
        node.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(100, 100));
        var copy = node.Clone();

        copy.GetComponent<SpriteRenderer>()!.Sprite = new Sprite(new Texture(300, 100));
        copy.GetComponent<SpriteRenderer>()!.Color = Color.Black;
        var queue = new RenderQueue();
        queue.Build(camera, 1f);

        // PixelsPerUnit is left at its default: 100 pixels come out 1 unit wide and 300 come out
        // 3.
        var sizes = queue.Transparent.Select(d => (d.Mesh.Bounds.Size.X, d.Material.Color)).OrderBy(s => s.X).ToList();
        Assert.Equal([(1f, Color.White), (3f, Color.Black)], sizes);
    }
}
