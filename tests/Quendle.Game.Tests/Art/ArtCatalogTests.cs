/*
 * Checks the art catalogue against the running game and against itself. The tests that start a
 * game pass its world to a SpritesInSight, which remembers each sprite once and collects as strays
 * those the catalogue does not hold; a passing run leaves Strays empty. The others need no game:
 * they compare the catalogue's list with its lookups, and check that asking twice for a card or a
 * brick gives the same object.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public sealed class ArtCatalogTests : IDisposable
{
    /// <summary>
    /// Reads the scene names by reflection, so a name added to SceneNames gets its own case. The
    /// read passes no instance and casts to string, so each public field there must be a static or
    /// constant string.
    /// </summary>
    public static TheoryData<string> Scenes => [.. typeof(SceneNames).GetFields().Select(f => (string)f.GetValue(null)!)];

    /// <summary>
    /// xUnit builds a new instance for each case and disposes it afterwards, so the static state
    /// one game changes does not reach the next case.
    /// </summary>
    public void Dispose() => ProcessWideState.RestoreProcessStart();

    [Fact]
    public void The_players_whole_way_asks_for_no_sprite_outside_the_catalogue()
    {
        QuendleHost game = QuendleHost.Start(seed: 3);
        var sight = new SpritesInSight();
        var route = new PlayerRoute(game, _ => sight.Look(game.World));
        route.WalkAll();

        Assert.True(sight.Strays.Count == 0, "Sprites outside the catalogue: " + string.Join(", ", sight.Strays));
        // No strays also results when nothing was looked at; this floor fails a walk that showed
        // too little.
        Assert.True(sight.Count > 500, $"the way showed only {sight.Count} sprites");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_in_every_theme_asks_for_no_sprite_outside_the_catalogue(string scene)
    {
        var sight = new SpritesInSight();
        // Themes and pictures count from 1. The remainder plus one stays within 1 to
        // PicturesPerTheme: theme 2 gives 14 + 1, picture 15, when a theme holds more than 14.
        for (int theme = 1; theme <= PictureWordTable.ThemeCount; theme++)
        {
            // A different picture in each theme, and a different draw of bricks and letters.
            QuendleHost game = QuendleHost.Start(scene, seed: theme, pictureId: $"Th_{theme}_Pic_{(theme * 7 % PictureWordTable.PicturesPerTheme) + 1}");
            // Watch steps before it looks, so the scene as it stands at the start needs a look of
            // its own.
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
    public void Every_entry_is_handed_out_once_by_its_key_without_pixels_and_keys_and_names_are_unique()
    {
        Assert.All(ArtCatalog.All, e => Assert.Equal(e, ArtCatalog.Describe(e.Key)));
        Assert.Equal(ArtCatalog.All.Count, ArtCatalog.All.Select(e => e.Key).Distinct().Count());
        Assert.Equal(ArtCatalog.All.Count, ArtCatalog.All.Select(e => e.Name).Distinct(StringComparer.Ordinal).Count());
        var log = new RecordingLog();
        Sprite card = PictureCardArt.Card(6, 3, PictureStates.Open, log);
        Assert.Same(card, PictureCardArt.Card(6, 3, PictureStates.Open, log));
        Assert.Equal(("Card " + PictureManifest.Of(6, 3).Word + " Open", PictureCardArt.Side), (card.Name, card.Width));
        Assert.False(card.HasPixels);
        // The row colour wraps round: row 1 and row 1 + BrickColours must give the same object.
        Assert.Same(BallSprites.Brick(SyllableTable.Syllables[7], 1), BallSprites.Brick(SyllableTable.Syllables[7], 1 + BallArt.BrickColours));
    }

    [Fact]
    public void The_catalogue_lists_a_key_by_its_numbers_as_the_whole_list_holds_it()
    {
        Assert.All(ArtCatalog.All, e => Assert.True(ArtCatalog.Lists(e.Key), $"{e.Name} is listed but not told as listed"));

        // Beside each family's listed keys: a number or a colour one step outside what it holds.
        int pictures = PictureWordTable.ThemeCount * PictureWordTable.PicturesPerTheme;
        // Indices start at 0, so a family's count is itself the first number outside it. Other
        // keys pair a valid number with a wrong colour or variant, such as a listed panel colour
        // under number 1.
        SpriteKey[] outside =
        [
            new(ArtFamily.Fixed, FixedArt.Entries.Count), new(ArtFamily.Fixed, -1), new(ArtFamily.Fixed, 0, 1),
            SpriteKey.Coloured(ArtFamily.Button, new Rgba(1, 2, 3)), SpriteKey.Coloured(ArtFamily.Strip, Palette.Purple),
            new(ArtFamily.Panel, 1, 0, ArtColours.Panels[0]),
            new(ArtFamily.Picture, pictures, PictureArt.Small), new(ArtFamily.Picture, 0, PictureArt.Small + 1),
            new(ArtFamily.Picture, ArtCatalog.PictureIndex(1, Menu1Scene.ThemePicture[0]) + 1, Menu1Scene.ThemeDiscPicture),
            new(ArtFamily.Card, 0, ArtCatalog.CardStates.Count), new(ArtFamily.Card, pictures),
            new(ArtFamily.Brick, SyllableTable.Syllables.Count), new(ArtFamily.Brick, 0, BallPlayLayout.BrickRows),
            new(ArtFamily.Brick, 0, 0, Palette.Red),
        ];
        var listed = ArtCatalog.All.Select(e => e.Key).ToHashSet();
        // Both sides are asked: a key that later joins the list fails here too, and then needs
        // another outside value in its place.
        Assert.All(outside, k => Assert.False(listed.Contains(k) || ArtCatalog.Lists(k), $"{k} is told as listed"));
    }
}
