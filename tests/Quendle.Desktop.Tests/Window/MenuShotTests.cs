/*
 * Starts a headless game on a chosen scene, brings it to a known state by taps or by setting
 * static progress, and paints its drawing list through the shared probe. Each test then reads
 * single pixels of the picture it kept, since the game's state alone would not show that something
 * was drawn. The theme index and the completed pictures are static, so the games of the process
 * share them.
 */
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>Draws the theme chooser, the picture grid and the play screen's picture on the real canvas and keeps the pictures.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuShotTests(CanvasProbe probe)
{
    [SkippableFact]
    public void The_theme_chooser_is_drawn_with_the_star_under_the_chosen_theme()
    {
        Open();
        QuendleHost game = QuendleHost.Start(SceneNames.Menu_1);
        game.Step();
        game.Tap("Btn_Right");
        game.Tap("Btn_Right");
        game.Wait(2.2f);

        ShotImage shot = Shot(game, "menu-1-theme-3.png");
        // Two taps to the right must have led to theme 3.
        Assert.Equal(3, Menu_1.Theme_Index);
        Assert.True(IsGold(shot.GetPixel((int)Menu1Scene.ThemeX(3), (int)Menu1Scene.DriverY)), "The star is not under the third theme.");
    }

    [SkippableTheory]
    [InlineData(3, 2)]
    [InlineData(9, 5)]
    public void The_picture_grid_is_drawn_with_solved_open_and_locked_pictures(int theme, int solved)
    {
        Open();
        QuendleHost game = QuendleHost.Start(SceneNames.Menu_2);
        Menu_1.Theme_Index = theme;
        for (int p = 1; p <= solved; p++)
        {
            // Pictures 1 to solved are marked, so with 2 solved, 3 is the open one and 20 serves
            // as the locked one below.
            GameManager.Completed[theme, p] = 1;
        }

        game.Wait(1f);
        ShotImage shot = Shot(game, $"menu-2-theme-{theme}.png");

        Assert.Equal(PictureStates.Validated, PictureStates.Get(theme, solved));
        Assert.Equal(PictureStates.Open, PictureStates.Get(theme, solved + 1));
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Warning);
        System.Numerics.Vector2 locked = Menu2Scene.CardAt(20);
        System.Numerics.Vector2 open = Menu2Scene.CardAt(solved + 1);
        Assert.NotEqual(shot.GetPixel((int)locked.X - 50, (int)locked.Y), shot.GetPixel((int)open.X - 50, (int)open.Y));
    }

    [SkippableTheory]
    [InlineData("Th_2_Pic_14")]
    [InlineData("Th_6_Pic_11")]
    [InlineData("Th_8_Pic_16")]
    [InlineData("Th_10_Pic_7")]
    public void The_play_screen_is_drawn_with_its_picture(string picture)
    {
        Open();
        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: picture);
        game.Wait(2.5f);

        ShotImage shot = Shot(game, $"main-{picture}.png");
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Warning);

        // The picture on its white disc is more than white: count coloured pixels in its square.
        int coloured = 0;
        int half = (int)(MainPicture.Side / 2f);
        for (int y = (int)MainPicture.Centre.Y - half; y < MainPicture.Centre.Y + half; y += 4)
        {
            for (int x = (int)MainPicture.Centre.X - half; x < MainPicture.Centre.X + half; x += 4)
            {
                Rgba c = shot.GetPixel(x, y);
                // The spread between the strongest and the weakest channel measures colour: white
                // or grey gives 0, while (200, 150, 90) gives 110 and counts.
                coloured += Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 40 ? 1 : 0;
            }
        }

        // Samples are 4 pixels apart both ways, so 200 of them stand for about 3200 canvas pixels.
        Assert.True(coloured > 200, $"The picture of {picture} shows only {coloured} coloured samples.");
    }

    /// <summary>
    /// The blue limit keeps white out, which passes the red and green tests.
    /// </summary>
    private static bool IsGold(Rgba c) => c.R > 200 && c.G > 150 && c.B < 120;

    private void Open()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");
    }

    private ShotImage Shot(QuendleHost game, string name) => ShotImage.OfCanvas(probe.PaintWorld(game.World, name));
}
