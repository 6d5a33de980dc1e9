using System.Numerics;

namespace Quendle.Engine.Tests;

// A sprite counts as off the canvas only when no part of it, turned and flipped as it is drawn,
// comes within a few pixels of the 1280 × 720 canvas.
public class OffCanvasTests
{
    public static TheoryData<string, DrawKind, float, float, float, float, float, bool> Placements => new()
    {
        { "in the middle", DrawKind.Sprite, 640f, 360f, 100f, 100f, 0f, false },
        { "covering the whole canvas", DrawKind.Sprite, 640f, 360f, 4000f, 4000f, 0f, false },
        { "half past the left edge", DrawKind.Sprite, -40f, 360f, 100f, 100f, 0f, false },
        { "half past the bottom right corner", DrawKind.Sprite, 1300f, 740f, 100f, 100f, 0f, false },
        { "two pixels past the right edge, within the margin", DrawKind.Sprite, 1332f, 360f, 100f, 100f, 0f, false },
        { "wholly past the left edge", DrawKind.Sprite, -60f, 360f, 100f, 100f, 0f, true },
        { "wholly past the right edge", DrawKind.Sprite, 1340f, 360f, 100f, 100f, 0f, true },
        { "a panel resting above the top edge", DrawKind.Sprite, 640f, -230f, 640f, 360f, 0f, true },
        { "wholly past the bottom edge", DrawKind.Sprite, 640f, 790f, 100f, 100f, 0f, true },
        { "beyond a corner, though in line with neither edge", DrawKind.Sprite, -60f, -60f, 100f, 100f, 0f, true },

        // A long bar beside the left edge: lying down it reaches in, standing up it does not, and
        // turned halfway its corner still reaches in.
        { "a long bar lying beside the left edge", DrawKind.Sprite, -60f, 360f, 200f, 20f, 0f, false },
        { "the bar turned upright", DrawKind.Sprite, -60f, 360f, 200f, 20f, 90f, true },
        { "the bar turned halfway", DrawKind.Sprite, -60f, 360f, 200f, 20f, 45f, false },
        { "the bar turned halfway the other way", DrawKind.Sprite, -60f, 360f, 200f, 20f, -45f, false },
        { "a square whose corner reaches in once turned", DrawKind.Sprite, -45f, 360f, 80f, 80f, 45f, false },
        { "the same square unturned", DrawKind.Sprite, -45f, 360f, 80f, 80f, 0f, true },

        // A flipped sprite has a negative size; it covers the same place.
        { "flipped, half past the left edge", DrawKind.Sprite, -40f, 360f, -100f, 100f, 0f, false },
        { "flipped both ways, wholly past the left edge", DrawKind.Sprite, -60f, 360f, -100f, -100f, 0f, true },

        // Texts and circles are drawn where they are, however far out.
        { "a text far above", DrawKind.Text, 640f, -500f, 0f, 40f, 0f, false },
        { "a circle far to the right", DrawKind.Circle, 3000f, 360f, 50f, 50f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_command_is_off_the_canvas_only_when_all_of_it_lies_beyond_an_edge(string placement, DrawKind kind, float x, float y, float width, float height, float degrees, bool off)
    {
        var command = new DrawCommand { Kind = kind, Center = new Vector2(x, y), Size = new Vector2(width, height), Rotation = degrees, Color = Rgba.White, Fill = 1f };

        Assert.True(command.IsOffCanvas == off, $"{placement}: expected {(off ? "off" : "on")} the canvas");
    }
}
