using Quendle.Engine;

namespace Quendle.Game.Tests;

public sealed class ArtCatalogTests : IDisposable
{
    public static TheoryData<string> Scenes => [.. typeof(SceneNames).GetFields().Select(f => (string)f.GetValue(null)!)];

    public void Dispose() => ProcessWideState.RestoreProcessStart();

    [Fact]
    public void The_players_whole_way_asks_for_no_sprite_outside_the_catalogue()
    {
        QuendleHost game = QuendleHost.Start(seed: 3);
        var sight = new SpritesInSight();
        var route = new PlayerRoute(game, _ => sight.Look(game.World));
        route.WalkAll();

        Assert.True(sight.Strays.Count == 0, "Sprites outside the catalogue: " + string.Join(", ", sight.Strays));
        Assert.True(sight.Count > 500, $"the way showed only {sight.Count} sprites");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_in_every_theme_asks_for_no_sprite_outside_the_catalogue(string scene)
    {
        var sight = new SpritesInSight();
        for (int theme = 1; theme <= PictureWordTable.ThemeCount; theme++)
        {
            // A different picture in each theme, and a different draw of bricks and letters.
            QuendleHost game = QuendleHost.Start(scene, seed: theme, pictureId: $"Th_{theme}_Pic_{(theme * 7 % PictureWordTable.PicturesPerTheme) + 1}");
            sight.Look(game.World);
            sight.Watch(game, 90);
        }

        Assert.True(sight.Strays.Count == 0, "Sprites outside the catalogue: " + string.Join(", ", sight.Strays));
        Assert.NotEqual(0, sight.Count);
    }

    [Theory]
    [InlineData("alert")]
    [InlineData("share")]
    [InlineData("share picture")]
    [InlineData("advertisement")]
    public void The_services_panels_ask_for_no_sprite_outside_the_catalogue(string panel)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home, panels: true, settings: new GameSettings { AdsReadySeconds = 0f });
        var sight = new SpritesInSight();
        game.Wait(0.5f);
        ServicePanels.Open(game, panel);
        sight.Watch(game, 60 * 8);
        Assert.True(sight.Strays.Count == 0, "Sprites outside the catalogue: " + string.Join(", ", sight.Strays));
    }

    [Fact]
    public void Every_entry_is_made_by_the_art_at_its_name_and_size_and_keys_and_names_are_unique()
    {
        var log = new RecordingLog();
        Assert.All(ArtCatalog.All, e =>
        {
            Sprite sprite = ArtSprites.Of(e.Key, log);
            Assert.Equal((e.Name, e.Width, e.Height), (sprite.Name, sprite.Width, sprite.Height));
            Assert.Equal(e, ArtCatalog.Describe(e.Key));
        });
        Assert.Equal(ArtCatalog.All.Count, ArtCatalog.All.Select(e => e.Key).Distinct().Count());
        Assert.Equal(ArtCatalog.All.Count, ArtCatalog.All.Select(e => e.Name).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Every_entry_paints_something_at_its_size()
    {
        var log = new RecordingLog();
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(ArtCatalog.All, e =>
        {
            // Taken, not kept: the painted pixels of every sprite at once would fill hundreds of megabytes.
            // A picture that failed to draw shows its word card instead, and its sprite then names no picture.
            Sprite sprite = ArtSprites.Of(e.Key, log);
            byte[] pixels = sprite.TakePixels();
            bool picture = e.Key.Family is not (ArtFamily.Picture or ArtFamily.Card) || PictureArt.IsPicture(sprite);
            if (pixels.Length != e.Width * e.Height * 4 || !pixels.Where((_, i) => i % 4 == 3).Any(a => a != 0) || !picture)
            {
                failed.Add(e.Name);
            }
        });

        Assert.Empty(failed);
    }
}
