/*
 * Starts the ball menu, lets it run for half a second and reads the drawing list, in which a later
 * command paints over an earlier one. The stacking is proved by comparing places in that list, the
 * solidity of the back by its box, its texels and its tint.
 */
using System.Numerics;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art.Tests;

public class BalloonCaseTests
{
    [Fact]
    public void The_balloons_case_has_a_solid_back_that_hides_the_sky_and_its_glass_lies_over_the_balloon()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Ball_Menu);
        game.Wait(0.5f);
        DrawCommand[] drawn = game.World.DrawCommands.ToArray();
        int back = game.Find("Case_Back").Require<UiImage>().LastDrawIndex;
        int balloon = game.Find("Balloon").Require<SpriteRenderer>().LastDrawIndex;
        int glass = game.Find("Case_Glass").Require<UiImage>().LastDrawIndex;
        // A piece that was not drawn has a negative index; testing the back alone is enough, as
        // the other two must exceed it.
        Assert.True(back >= 0 && back < balloon && balloon < glass, $"back {back}, balloon {balloon}, glass {glass}");

        // The back covers the whole inside of the case, and no texel of it lets the sky through.
        Vector4 inside = BallMenuScene.Case;
        Vector2 min = drawn[back].Center - (drawn[back].Size / 2f);
        Vector2 max = drawn[back].Center + (drawn[back].Size / 2f);
        Assert.True(min.X <= inside.X && min.Y <= inside.Y && max.X >= inside.Z && max.Y >= inside.W, $"the back spans {min}–{max}");
        byte[] pixels = drawn[back].Sprite!.Painting().Pixels;
        int clear = 0;
        // Pixels take four bytes with alpha last, hence the start at 3.
        for (int k = 3; k < pixels.Length; k += 4)
        {
            clear += pixels[k] < 255 ? 1 : 0;
        }

        Assert.Equal(0, clear);
        Assert.Equal(255, drawn[back].Color.A);
    }
}
