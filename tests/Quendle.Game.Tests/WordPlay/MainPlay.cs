/*
 * Shared helpers that bring a test to a running play scene and play letters there, by passing
 * through the preloader, choosing a picture and loading the main scene.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>Opens the play scene as the game would: the first scene starts the run, then a chosen picture.</summary>
internal static class MainPlay
{
    public static QuendleHost Start(string picture = "Th_1_Pic_5", int seed = 1)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Preloader, seed);
        game.Step();
        // The picture is chosen before the scene loads, so that the scene is built with it.
        GameSetup.SelectPicture(game.World, picture);
        game.World.Scenes.Load(SceneNames.Main);
        game.Step(3);
        return game;
    }

    public static GameObject Letter(QuendleHost game, int k) => game.Letter(k);

    public static void SpinToZone(QuendleHost game, GameObject letter) => game.SpinToDropZone(letter);

    public static void Play(QuendleHost game, int k)
    {
        GameObject letter = game.Letter(k);
        game.SpinToDropZone(letter);
        game.Host.Tap(game.Host.CanvasPointOf(letter));
        // Proves that the tap released the letter; without it, a missed tap would look like a
        // letter already settled.
        Assert.Equal(1, GameManager.Playing_Letter);
        game.WaitUntilSettled();
    }

    public static void WaitUntilSettled(QuendleHost game) => game.WaitUntilSettled();
}
