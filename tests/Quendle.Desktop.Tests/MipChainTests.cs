/*
 * Checks the chain of ever smaller images made for a sprite's texture. The levels lie one after
 * another in a single buffer: Premultiply fills the first, and FillLevels averages each further
 * one from the level before it. The last two tests go through SpriteTexture.Paint, which does the
 * same for a whole sprite and must leave it holding no pixels.
 */
using System.Runtime.InteropServices;
using Quendle.Engine;

namespace Quendle.Desktop.Tests;

public class MipChainTests
{
    /// <summary>
    /// Products are rounded to the nearest value: 200 × 51 / 255 is 40, while at alpha 1 a colour
    /// of 254 becomes 1 and 127 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(255, 128, 0, 255, 255, 128, 0, 255)]
    [InlineData(255, 128, 0, 0, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 128, 128, 128, 128, 128)]
    [InlineData(200, 100, 50, 51, 40, 20, 10, 51)]
    [InlineData(1, 254, 127, 1, 0, 1, 0, 1)]
    public void The_first_level_has_each_colour_multiplied_by_its_alpha_and_alpha_kept(
        byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb, byte pa)
    {
        byte[] straight = [9, 9, 9, 255, r, g, b, a];

        byte[] chain = FromStraight(straight, 2, 1);

        Assert.Equal(new byte[] { 9, 9, 9, 255, pr, pg, pb, pa }, chain[..8]);
        // The source must come through unchanged, as the premultiplied colours belong in the chain
        // alone.
        Assert.Equal(new byte[] { 9, 9, 9, 255, r, g, b, a }, straight);
    }

    /// <summary>
    /// Sides halve rounding down but never below 1: 5x3, 2x1 and 1x1 make 15 + 2 + 1 = 18 pixels,
    /// or 72 bytes at 4 channels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 20)]
    [InlineData(4, 1, 3, 28)]
    [InlineData(5, 3, 3, 72)]
    [InlineData(1280, 720, 11, 4915052)]
    public void Levels_halve_down_to_one_pixel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.ChainLength(width, height, 4));
    }

    [Fact]
    public void Each_level_averages_two_by_two_pixels_of_the_level_above()
    {
        // A 2x2 of opaque white beside clear, then a half-clear red: premultiplied, the clear pixels add no colour.
        byte[] straight =
        [
            255, 255, 255, 255, 0, 0, 0, 0,
            255, 0, 0, 128, 0, 0, 0, 0,
        ];

        byte[] chain = FromStraight(straight, 2, 2);

        Assert.Equal(20, chain.Length);
        // The added 2 is half the divisor and rounds to nearest: red is (255 + 128 + 2) / 4 = 96,
        // and green is 257 / 4 = 64.
        Assert.Equal(new byte[] { (255 + 128 + 2) / 4, (255 + 2) / 4, (255 + 2) / 4, (255 + 128 + 2) / 4 }, chain[16..]);
    }

    [Fact]
    public void Two_channel_pixels_are_averaged_channel_by_channel()
    {
        byte[] grayAlpha = [255, 0, 255, 100, 255, 200, 255, 40];

        var chain = new byte[MipChain.ChainLength(2, 2, 2)];
        // FillLevels expects the first level to be in place already; here that is 8 bytes,
        // followed by the 2 of the single averaged pixel.
        grayAlpha.CopyTo(chain, 0);
        MipChain.FillLevels(chain, 2, 2, 2);

        Assert.Equal(grayAlpha, chain[..8]);
        Assert.Equal(new byte[] { 255, (0 + 100 + 200 + 40 + 2) / 4 }, chain[8..]);
    }

    [Fact]
    public void A_sprite_that_paints_premultiplied_is_painted_straight_into_the_levels_and_keeps_no_pixels()
    {
        int straightCalls = 0;
        var sprite = new Sprite(
            "half red",
            2,
            2,
            () =>
            {
                straightCalls++;
                return new byte[16];
            },
            address => Marshal.Copy(new byte[] { 128, 0, 0, 128, 128, 0, 0, 128, 128, 0, 0, 128, 128, 0, 0, 128 }, 0, address, 16));

        using PixelBuffer levels = SpriteTexture.Paint(sprite);

        // The first level takes 2 × 2 × 4 = 16 bytes, so the slice is the 1x1 level; four equal
        // pixels average to themselves.
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, levels.Span[16..].ToArray());
        Assert.Equal(0, straightCalls);
        Assert.False(sprite.IsPainted);
    }

    [Fact]
    public void A_sprite_with_straight_pixels_hands_them_over_and_forgets_them()
    {
        var sprite = new Sprite("white", 1, 1, () => [255, 255, 255, 128]);
        // Painted beforehand so that the sprite holds pixels, which makes the IsPainted check at
        // the end meaningful.
        sprite.Paint();

        using PixelBuffer levels = SpriteTexture.Paint(sprite);

        Assert.Equal(new byte[] { 128, 128, 128, 128 }, levels.Span.ToArray());
        Assert.False(sprite.IsPainted);
    }

    /// <summary>
    /// Premultiplying has to come first: averaging straight colours would let the hidden colour of
    /// clear pixels bleed into the smaller levels.
    /// </summary>
    private static byte[] FromStraight(byte[] straight, int width, int height)
    {
        var chain = new byte[MipChain.ChainLength(width, height, 4)];
        MipChain.Premultiply(straight, chain);
        MipChain.FillLevels(chain, width, height, 4);
        return chain;
    }
}
