using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>What a start of the game loads: the baked art and the shipped font, never the drawing library that made them.</summary>
public sealed class DrawingLibraryTests
{
    [Fact]
    public void The_text_metrics_are_read_from_the_shipped_font_without_loading_the_drawing_library()
    {
        string[] fresh = FreshLoad.Run<DrawingLibraryTests, string[]>(nameof(MetricsInside));
        Assert.Equal(Advances(GameFontMetrics.Instance), fresh[0]);
        Assert.Contains("Quendle.Game", fresh);
        Assert.DoesNotContain(fresh, ShippedAssembliesTests.IsDrawingLibrary);
    }

    [Fact]
    public void Every_sprite_the_play_scene_draws_is_found_in_the_baked_art_and_its_start_loads_no_part_of_the_drawing_library()
    {
        string[] fresh = FreshLoad.Run<DrawingLibraryTests, string[]>(nameof(PlaySceneStartInside));
        Assert.Equal("sprites not baked: ", fresh[0]);
        Assert.Contains("Quendle.Game", fresh);
        Assert.DoesNotContain(fresh, ShippedAssembliesTests.IsDrawingLibrary);
    }

    /// <summary>
    /// Starts the play scene as the window does, looks every sprite it draws up in the baked art,
    /// and names the sprites not found, then the assemblies the game's load context holds.
    /// </summary>
    public static string[] PlaySceneStartInside()
    {
        var log = new RecordingLog();
        ArtPages art = ArtPages.Open(ArtPages.Folder, log);
        World world = GameSetup.CreateWorld(FakeServices.Create(quiet: true).Services);
        GameSetup.Open(world, SceneNames.Main, "Th_1_Pic_1");
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        for (int frame = 0; frame < 30; frame++)
        {
            world.Frame(0.02f);
            foreach (DrawCommand c in world.DrawCommands)
            {
                if (c.Sprite is Sprite sprite && art.Find(sprite) is null)
                {
                    missing.Add(sprite.Name);
                }
            }
        }

        return ["sprites not baked: " + string.Join(", ", missing) + string.Join(", ", log.Lines), .. FreshLoad.NamesBeside(typeof(GameSetup))];
    }

    /// <summary>The advances laid out with, read in a fresh load of the game, and the assemblies its load context holds afterwards.</summary>
    public static string[] MetricsInside() => [Advances(GameFontMetrics.Instance), .. FreshLoad.NamesBeside(typeof(GameFontMetrics))];

    private static string Advances(GameFontMetrics metrics) =>
        string.Join(' ', TextMetrics.FontCodepoints().Select(cp => metrics.HasGlyph(cp) ? metrics.Advance(cp).ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "-"));
}
