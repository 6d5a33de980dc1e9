/*
 * Pairs scene names with the methods that build them, handing the manager each builder as a
 * delegate that takes the world to fill.
 */
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Every scene of the game by name.</summary>
public static class SceneCatalog
{
    /// <summary>Registers each scene's builder.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SceneNames.Preloader, PreloaderScene.Build);
        scenes.Register(SceneNames.Home, HomeScene.Build);
        // Ads_Manager loads this name half a second after a failed or skipped video.
        scenes.Register(SceneNames.Menu_1, Menu1Scene.Build);
        scenes.Register(SceneNames.Menu_2, Menu2Scene.Build);
        scenes.Register(SceneNames.Main, MainScene.Build);
        scenes.Register(SceneNames.Ball_Play, BallPlayScene.Build);
        scenes.Register(SceneNames.Ball_Menu, BallMenuScene.Build);
        InfoScreens.Register(scenes);
        ResultScreens.Register(scenes);
        // Ads_Manager loads this name only when a video finishes and the request was "VA".
        scenes.Register(SceneNames.Reward, RewardScene.Build);
        RecordScreens.Register(scenes);
    }
}
