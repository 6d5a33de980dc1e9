/*
 * Checks that SpriteTexture.Premultiplied multiplies colours by alpha over 255, rounds to the
 * nearest whole number and leaves its input untouched.
 */
namespace Quendle.Desktop.Tests;

public class SpriteTextureTests
{
    /// <summary>
    /// At alpha 1, 254 / 255 rounds up to 1 and 127 / 255 down to 0.
    /// </summary>
    [Theory]
    [InlineData(255, 128, 0, 255, 255, 128, 0, 255)]
    [InlineData(255, 128, 0, 0, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 128, 128, 128, 128, 128)]
    [InlineData(200, 100, 50, 51, 40, 20, 10, 51)]
    [InlineData(1, 254, 127, 1, 0, 1, 0, 1)]
    public void Colours_are_multiplied_by_their_alpha_and_alpha_is_kept(
        byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb, byte pa)
    {
        byte[] straight = [9, 9, 9, 255, r, g, b, a];

        byte[] result = SpriteTexture.Premultiplied(straight);

        Assert.Equal(new byte[] { 9, 9, 9, 255, pr, pg, pb, pa }, result);
        Assert.Equal(new byte[] { 9, 9, 9, 255, r, g, b, a }, straight);
    }
}
