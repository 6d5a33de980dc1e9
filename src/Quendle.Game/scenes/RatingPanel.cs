using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The star-rating panel that slides down over a screen from above it.</summary>
public static class RatingPanel
{
    /// <summary>Where the panel waits, out of sight, in canvas units.</summary>
    public const float UpY = -260f;

    /// <summary>Where the panel stands when shown.</summary>
    public const float DownY = 330f;

    /// <summary>The panel's colour.</summary>
    public static readonly Rgba Color = Palette.Purple;

    /// <summary>The grey of a star not given and of the validate button before a star is.</summary>
    public static readonly Rgba Unlit = new(150, 150, 170);

    /// <summary>Builds the panel and its manager in the world's current scene.</summary>
    public static Rate_Game_Manager Build(World world)
    {
        Rate_Game_Manager rate = world.Create("Rate_Game_Manager").Add<Rate_Game_Manager>();
        rate.Rate_Pos_Up = Ui.Node(world, "Rate_Pos_Up", null, 640f, UpY);
        rate.Rate_Pos_Down = Ui.Node(world, "Rate_Pos_Down", null, 640f, DownY);
        rate.Stars_Sprites = [Art.RoundButton(Unlit), Art.RoundButton(Palette.Yellow)];
        rate.Validate_Sprites = [Art.Button(Unlit), Art.Button(Palette.Orange), Art.Button(Palette.Green)];

        GameObject panel = Ui.Image(world, "Rate_Panel", null, 640f, UpY, 700f, 340f, Art.Panel(Color), 40).GameObject;
        panel.Get<UiImage>()!.RaycastTarget = true;
        rate.Rate_Panel = panel;
        float y = UpY;
        Ui.Text(world, "Rate_Title", panel, 640f, y - 110f, "Do you like Quendle?", 44f, 41, Palette.Cream);
        UiButton[] stars = new UiButton[5];
        Action[] handlers = [rate.One_Star_Rate, rate.Two_Stars_Rate, rate.Three_Stars_Rate, rate.Four_Stars_Rate, rate.Five_Stars_Rate];
        for (int k = 0; k < 5; k++)
        {
            stars[k] = Ui.IconButton(world, "Star_" + (k + 1), panel, 440f + (k * 100f), y - 10f, 88f, Palette.Yellow, IconKind.Star, 41);
            stars[k].OnClick(handlers[k]);
        }

        (rate.Star_1, rate.Star_2, rate.Star_3, rate.Star_4, rate.Star_5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);
        rate.Btn_Validation = Ui.Button(world, "Btn_Validation", panel, 640f, y + 105f, 220f, 80f, Palette.Orange, "Rate!", 41);
        rate.Btn_Validation.OnClick(rate.Validate_Rate);

        TweenClip pulse = rate.Btn_Validation.GameObject.Add<TweenClip>();
        pulse.Id = Rate_Game_Manager.ValidateTween;
        pulse.Kind = TweenKind.Scale;
        pulse.Target = new Vector3(1.08f, 1.08f, 1f);
        pulse.Duration = 0.6f;
        pulse.Ease = Ease.BackOut;
        return rate;
    }
}
