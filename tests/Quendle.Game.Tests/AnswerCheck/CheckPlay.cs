using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>Plays words on the play scene and presses the check as a child would.</summary>
internal static class CheckPlay
{
    /// <summary>Plays the pieces in order, each landed and the truck back before the next.</summary>
    public static void PlayPieces(QuendleHost game, params int[] pieces)
    {
        foreach (int k in pieces)
        {
            MainPlay.Play(game, k);
        }
    }

    /// <summary>From Home to the first theme's picture grid through the buttons, as a child would.</summary>
    public static void ToPictureGrid(QuendleHost game)
    {
        game.Step();
        game.Tap("Btn_Enter");
        game.StepUntilScene(SceneNames.Menu_1);

        // Input reaches the chooser's buttons once they have started, after the scene's first frame.
        game.Step();
        game.Tap("Btn_Go");
        game.StepUntilScene(SceneNames.Menu_2);
        game.Wait(0.7f);
    }

    /// <summary>Taps the tick button.</summary>
    public static void PressCheck(QuendleHost game) => game.Tap(AnswerNames.CheckButton);

    /// <summary>Makes the picture menu loadable where the menus are not built yet.</summary>
    public static void StandInFor(QuendleHost game, string scene)
    {
        if (!game.World.Scenes.IsRegistered(scene))
        {
            game.World.Scenes.Register(scene, w => w.Create("Camera").Add<Camera>());
        }
    }

    /// <summary>Lines of the log with this exact text.</summary>
    public static int LinesSaying(QuendleHost game, string text) => game.Log.Lines.Count(l => l.Message == text);
}
