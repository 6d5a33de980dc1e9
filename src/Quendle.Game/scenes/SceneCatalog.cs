using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Every scene of the game by name.</summary>
public static class SceneCatalog
{
    /// <summary>Registers each scene's builder.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(GameSetup.FirstScene, PlaceholderScene);
    }

    private static void PlaceholderScene(World world)
    {
        GameObject cam = world.Create("Main Camera");
        cam.Add<Camera>();
    }
}
