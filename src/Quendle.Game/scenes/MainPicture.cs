using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The play scene's pictures: the chosen one big on a white disc, and the theme's twenty small beside the picture marker.</summary>
public static class MainPicture
{
    /// <summary>Centre of the big picture, in canvas pixels.</summary>
    public static readonly System.Numerics.Vector2 Centre = new(990f, 250f);

    /// <summary>Side of the big picture on the canvas, in pixels.</summary>
    public const float Side = 280f;

    /// <summary>Side of a small picture of the column on the canvas, in pixels.</summary>
    public const float SmallSide = 26f;

    /// <summary>Adds the pictures to the play scene, with the column beside the markers V1 to V20.</summary>
    public static void Build(World world, UI_Manager ui)
    {
        PlayPicture board = world.Create("PlayPicture").Add<PlayPicture>();

        SpriteRenderer disc = MainLayout.Sprite(world, "Picture_Disc", null, Centre.X, Centre.Y, Side + 50f, Side + 50f, null, 2);
        disc.Round = true;
        disc.Color = Rgba.White;
        board.Picture = MainLayout.Sprite(world, "Picture", null, Centre.X, Centre.Y, Side, Side, null, 3);

        for (int k = 1; k <= ui.V.Length; k++)
        {
            float y = 360f - ((ui.V[k - 1].Position.Y - MainLayout.Camera.Y) * Ui.PixelsPerUnit);
            board.Column[k - 1] = MainLayout.Sprite(world, "V" + k + "_Picture", null, MainLayout.MarkerX + 26f, y, SmallSide, SmallSide, null, 4);
        }

        for (int k = 1; k <= board.Slots.Length; k++)
        {
            board.Slots[k - 1] = world.Find("Slot_" + k)?.Require<SpriteRenderer>()
                ?? throw new InvalidOperationException($"The play scene has no answer slot Slot_{k} for the picture's word.");
        }
    }
}
