/*
 * Checks the two kinds of sprite: one made from a name and a size alone has no pixels to give, and
 * one made with a pixel function does.
 */
namespace Quendle.Engine.Tests;

public class SpriteTests
{
    [Fact]
    public void A_sprite_of_baked_art_has_no_pixels_and_every_way_to_paint_it_says_which_sprite()
    {
        var baked = new Sprite("Icon Home", 128, 96);

        Assert.False(baked.HasPixels);
        Assert.Equal(("Icon Home", 128, 96), (baked.Name, baked.Width, baked.Height));
        Assert.False(baked.PaintsPremultiplied);
        // Each access must throw and name the sprite, so a failure deep in drawing can be traced
        // to its art.
        foreach (Action paint in new Action[] { () => _ = baked.Pixels, () => baked.TakePixels(), () => baked.Paint(), () => baked.PaintPremultiplied(1) })
        {
            InvalidOperationException e = Assert.Throws<InvalidOperationException>(paint);
            Assert.Contains("'Icon Home'", e.Message, StringComparison.Ordinal);
        }

        // The four failed attempts must not leave the sprite marked as painted.
        Assert.False(baked.IsPainted);
    }

    [Fact]
    public void A_sprite_made_at_run_time_has_its_pixels()
    {
        var made = new Sprite("shot", 1, 1, () => [1, 2, 3, 4]);

        Assert.True(made.HasPixels);
        // One pixel takes four values.
        Assert.Equal([1, 2, 3, 4], made.TakePixels());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_sprite_of_baked_art_is_at_least_a_pixel_each_way(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("empty", width, height));
}
