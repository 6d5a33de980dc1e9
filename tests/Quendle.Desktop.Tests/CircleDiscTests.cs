namespace Quendle.Desktop.Tests;

public class CircleDiscTests
{
    // Circles are drawn from one white disc: solid inside, clear outside, and a single pixel of
    // soft coverage on its edge, the same all round.
    [Fact]
    public void The_disc_is_solid_inside_clear_outside_and_soft_only_on_its_edge()
    {
        byte[] pixels = CircleDisc.Sprite.Pixels;
        int side = CircleDisc.Sprite.Width;
        byte Alpha(int x, int y) => pixels[(((y * side) + x) * 4) + 3];

        Assert.Equal(side, CircleDisc.Sprite.Height);
        Assert.Equal(255, Alpha(side / 2, side / 2));
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(side - 1, side - 1));
        Assert.All(Enumerable.Range(0, pixels.Length / 4), i => Assert.True(pixels[i * 4] == 255 && pixels[(i * 4) + 1] == 255 && pixels[(i * 4) + 2] == 255));

        int soft = 0;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                Assert.Equal(Alpha(x, y), Alpha(side - 1 - x, y));
                Assert.Equal(Alpha(x, y), Alpha(y, x));
                if (Alpha(x, y) is > 0 and < 255)
                {
                    soft++;
                }
            }
        }

        // About one pixel's width around a circumference of π × side.
        Assert.InRange(soft, side * 2, side * 5);
    }
}
