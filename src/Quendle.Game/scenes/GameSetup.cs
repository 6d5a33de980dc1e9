using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Makes a world that knows every scene of the game and opens the first one.</summary>
public static class GameSetup
{
    /// <summary>The scene the game opens with: the preloader.</summary>
    public const string FirstScene = SceneNames.Preloader;

    /// <summary>Makes a world with every scene registered; services that carry no settings of the game get the defaults.</summary>
    public static World CreateWorld(Services services)
    {
        if (services.Settings is not GameSettings)
        {
            services = services with { Settings = new GameSettings() };
        }

        var world = new World(services);
        world.Screen.TextMetrics = GameFontMetrics.Instance;
        world.Screen.PanelArt = new GamePanelArt();
        SceneCatalog.RegisterAll(world.Scenes);

        // A pause ends with the scene it was made in: every scene starts in normal time.
        world.Scenes.Activating += _ => world.Time.TimeScale = 1f;
        world.Scenes.Built += scene => BackControls.Mark(world, scene);
        return world;
    }

    /// <summary>Opens the first scene, or another known scene for development, optionally with a picture already chosen.</summary>
    public static void Open(World world, string? sceneOverride = null, string? pictureId = null)
    {
        if (pictureId is not null)
        {
            SelectPicture(world, pictureId);
        }

        string scene = sceneOverride ?? FirstScene;
        if (!world.Scenes.IsRegistered(scene))
        {
            string known = string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal));
            world.Services.Log.Warning($"There is no scene called \"{scene}\" (the names, which are case-sensitive, are {known}), so the game opens at \"{FirstScene}\".");
            scene = FirstScene;
        }

        // The play scene needs a picture, which the picture grid would have chosen.
        if (scene == SceneNames.Main && GameManager.SelectedGame is null)
        {
            string first = PictureWordTable.Rows[0].Id;
            world.Services.Log.Info($"No picture was chosen, so the play scene starts with the first one, {first}; --picture chooses another.");
            SelectPicture(world, first);
        }

        world.Scenes.LoadNow(scene);

        // The run's state object lives in the first scene; a run that starts elsewhere gets one too.
        if (scene != FirstScene)
        {
            world.Create("GameManager").Add<GameManager>();
            world.Create("Ads_Manager").Add<Ads_Manager>();
        }
    }

    /// <summary>Chooses a picture as the picture grid would, for development runs that start in the play scene.</summary>
    public static void SelectPicture(World world, string pictureId)
    {
        if (!PictureWordTable.TryFind(pictureId, out PictureWord row))
        {
            world.Services.Log.Warning($"There is no picture called \"{pictureId}\"; pictures run from Th_1_Pic_1 to Th_10_Pic_20.");
            return;
        }

        GameManager.SelectedGame = row.Id;
        Menu_1.Theme_Index = row.Theme;
        UI_Manager.Driver_Index = row.Picture;
    }
}
