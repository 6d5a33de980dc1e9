/*
 * Paints the game world twice, once after 2.5 seconds and once after letters 1 to 3 are played,
 * and requires the two pixel arrays to differ. Without a display or an open canvas window the test
 * is skipped.
 */
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>Draws the play scene, played headless as a child would, on the real canvas and keeps the pictures.</summary>
[Collection(WindowCollection.Name)]
public sealed class PlaySceneShotTests(CanvasProbe probe)
{
    [SkippableFact]
    public void The_play_scene_is_drawn_at_its_start_and_after_three_letters_have_landed()
    {
        TestPaths.SkipWithoutDisplay();
        Skip.IfNot(probe.IsOpen, "The hidden canvas window could not be opened.");

        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: "Th_1_Pic_5");
        game.Wait(2.5f);
        byte[] start = Shot(game, "main-start.png");

        for (int k = 1; k <= 3; k++)
        {
            game.PlayLetter(k);
        }

        Assert.Equal(3, GameManager.TotalPlayedLetters);
        game.Wait(0.5f);
        byte[] played = Shot(game, "main-three-letters.png");
        Assert.NotEqual(start, played);
    }

    private byte[] Shot(QuendleHost game, string name)
    {
        byte[] pixels = probe.PaintWorld(game.World, name);
        // Counts distinct byte values over all channels together, not colours: one flat colour
        // gives at most four.
        Assert.True(pixels.Distinct().Count() > 16, name + " is nearly a single colour");
        return pixels;
    }
}
