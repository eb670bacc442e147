/*
 * Checks the sizes and pixel values of a texture's mip chain, which leaves out the full-size
 * level.
 */
namespace Vorn.Engine.Tests;

public sealed class TextureTests
{
    /// <summary>
    /// Halving rounds down and stops at 1 per side: 5 by 2 gives 2 by 1, then 1 by 1.
    /// </summary>
    [Theory]
    [InlineData(4, 4, new[] { 2, 2, 1, 1 })]
    [InlineData(5, 2, new[] { 2, 1, 1, 1 })]
    [InlineData(1, 4, new[] { 1, 2, 1, 1 })]
    [InlineData(1, 1, new int[0])]
    public void EachMipLevelHalvesTheOneAboveDownToOnePixel(int width, int height, int[] sizes)
    {
        var texture = new Texture(width, height);

        var levels = texture.MipLevels;

        // Sizes as pairs: width and height of each level in turn.
        Assert.Equal(sizes.Chunk(2).Select(static s => s[0] * s[1] * 4), levels.Select(static l => l.Length));
    }

    [Fact]
    public void ALevelIsTheMeanOfTheFourPixelsAboveAndIsMadeAgainAfterAChange()
    {
        var texture = new Texture(2, 2);
        texture.Replace(2, 2, [0, 0, 0, 255, 255, 0, 0, 255, 0, 255, 0, 255, 255, 255, 255, 255]);

        // Red is (0 + 255 + 0 + 255) / 4 = 127.5, rounded to 128; blue is 63.75, rounded to 64.
        Assert.Equal([128, 128, 64, 255], Assert.Single(texture.MipLevels));

        texture.SetPixel(0, 0, Color.White);
        texture.Apply();

        Assert.Equal([191, 191, 128, 255], Assert.Single(texture.MipLevels));
    }
}
