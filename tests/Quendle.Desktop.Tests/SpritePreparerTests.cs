using System.Numerics;
using Quendle.Engine;

namespace Quendle.Desktop.Tests;

public class SpritePreparerTests
{
    // A panel waiting above the canvas to drop in is painted in the frame it comes into view; the
    // sprites the frame shows, wholly or in part, are painted before it is drawn.
    [Fact]
    public void Before_a_frame_the_sprites_it_shows_are_painted_and_those_wholly_off_the_canvas_are_not()
    {
        Sprite middle = Plain("middle");
        Sprite halfOn = Plain("half past the left edge");
        Sprite above = Plain("resting above the top");
        Sprite right = Plain("wholly past the right edge");

        new SpritePreparer().PrepareDrawn(
        [
            At(middle, 640f, 360f), At(halfOn, -40f, 360f), At(above, 640f, -230f), At(right, 1400f, 360f),
        ]);

        Assert.True(SpriteTexture.For(middle).IsPrepared);
        Assert.True(SpriteTexture.For(halfOn).IsPrepared);
        Assert.False(SpriteTexture.For(above).IsPrepared);
        Assert.False(SpriteTexture.For(right).IsPrepared);
    }

    private static Sprite Plain(string name) => new(name, 2, 2, () => new byte[16]);

    private static DrawCommand At(Sprite sprite, float x, float y) => new()
    {
        Kind = DrawKind.Sprite,
        Sprite = sprite,
        Center = new Vector2(x, y),
        Size = new Vector2(100f, 100f),
        Color = Rgba.White,
        Fill = 1f,
    };
}
