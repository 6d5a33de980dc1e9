/*
 * Checks that a sprite's cache key tells its drawing apart from the others. EveryGameSprite
 * gathers the code-drawn sprites from the catalogue, from static fields and by direct requests,
 * and Collisions groups them by key and compares pixels within each group. A second test runs
 * Collisions on small hand-made sprites, so an empty result for the game's art can be relied on.
 * The last one checks the form of the key text itself.
 */
using System.Reflection;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ArtKeysTests
{
    [Fact]
    public void No_two_sprites_of_the_game_that_look_different_share_a_cache_key()
    {
        List<Sprite> sprites = EveryGameSprite();

        List<string> collisions = Collisions(sprites);

        // Counts the list before repeats are dropped, so it shows that the walk found art, not how
        // many different sprites there are.
        Assert.True(sprites.Count > 2000, $"only {sprites.Count} sprites were walked");
        Assert.Empty(collisions);
        // Collisions files a sprite without a key under "none " and its name instead of failing,
        // so a missing key is caught only here.
        Assert.All(sprites, s => Assert.NotNull(s.CacheKey?.Invoke()));
    }

    [Fact]
    public void Two_drawings_under_one_name_and_size_are_found_as_a_collision()
    {
        Sprite red = Painter.Sprite("Twin", 8, 8, c => c.Clear(SkiaSharp.SKColors.Red));
        Sprite blue = Painter.Sprite("Twin", 8, 8, c => c.Clear(SkiaSharp.SKColors.Blue));
        Sprite sameAsRed = Painter.Sprite("Twin", 8, 8, c => c.Clear(SkiaSharp.SKColors.Red));
        Sprite wider = Painter.Sprite("Twin", 9, 8, c => c.Clear(SkiaSharp.SKColors.Blue));

        // Red and blue share name and size but not pixels, so their one key is reported. The wider
        // blue has a key of its own, and in the next check equal pixels under one key are no
        // collision.
        Assert.Equal([red.CacheKey!()!], Collisions([red, blue, wider]));
        Assert.Empty(Collisions([red, sameAsRed, wider]));
        Assert.NotEqual(red.CacheKey!(), wider.CacheKey!());
    }

    [Fact]
    public void A_key_is_a_file_name_under_the_folder_of_this_build_and_names_never_meet()
    {
        // Names that a plain swap of odd characters for underscores would merge: "Brick ba 1",
        // "Brick ba_1" and "Brick_ba 1" would all become "Brick_ba_1". The keys must stay apart
        // while using only letters, digits, underscores and hyphens.
        string[] names = ["Brick ba 1", "Brick ba-1", "Brick ba_1", "Brick_ba 1", "Button #FF0000FF", "Button _FF0000FF", "Letter ا"];

        string[] keys = [.. names.Select(n => ArtKeys.Of(n, 64, 32))];

        Assert.Equal(names.Length, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.All(keys, k => Assert.Matches($"^art/{ArtKeys.BuildId}/[A-Za-z0-9_-]+-64x32$", k));
        Assert.Matches("^[0-9a-f]{48}$", ArtKeys.BuildId);
        Assert.Equal(ArtKeys.Of("Letter q", 128, 128), Art.Letter('q').CacheKey!());
        Assert.True(PictureArt.IsPicture(PictureCardArt.Card(2, 2, PictureStates.Open, new RecordingLog())));
        Assert.False(PictureArt.IsPicture(Art.Letter('q')));
    }

    // The keys under which distinct sprites paint different pixels.
    private static List<string> Collisions(IEnumerable<Sprite> sprites) =>
    [
        .. sprites.Distinct(ReferenceEqualityComparer.Instance).Cast<Sprite>()
            .GroupBy(s => s.CacheKey?.Invoke() ?? "none " + s.Name, StringComparer.Ordinal)
            .Where(g => g.Count() > 1 && g.Select(s => Convert.ToHexString(s.Pixels)).Distinct(StringComparer.Ordinal).Count() > 1)
            .Select(g => g.Key),
    ];

    // Every scene's art, ahead of every scene, every static sprite of the art, every brick in every
    // row colour, and the coloured families in every colour the game names.
    private static List<Sprite> EveryGameSprite()
    {
        var log = new RecordingLog();
        var sprites = new List<Sprite>(ArtCatalog.All.Select(e => ArtSprites.Of(e.Key, log)));

        Type[] types = typeof(Art).Assembly.GetTypes();
        // A static field of an open generic type has no single value and reflection throws on
        // reading it, so those are left out before GetValue.
        foreach (FieldInfo field in types.SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)).Where(f => !f.FieldType.ContainsGenericParameters && !f.DeclaringType!.ContainsGenericParameters))
        {
            // Matches the exact field type: a sprite kept in a list or behind a property is not
            // found here and has to come from the catalogue or the requests below.
            if (field.FieldType == typeof(Sprite) && field.GetValue(null) is Sprite one)
            {
                sprites.Add(one);
            }
            else if (field.FieldType == typeof(Sprite[]) && field.GetValue(null) is Sprite[] many)
            {
                sprites.AddRange(many);
            }
        }

        sprites.AddRange(BallSprites.AllBalls());
        sprites.AddRange(Enumerable.Range(0, 26).Select(i => Art.Letter((char)('a' + i))));
        foreach (Syllable syllable in SyllableTable.Syllables)
        {
            for (int row = 0; row < 6; row++)
            {
                sprites.Add(BallSprites.Brick(syllable, row));
            }
        }

        foreach (Rgba color in GameColors(types))
        {
            sprites.AddRange([Art.Button(color), Art.RoundButton(color), Art.Panel(color), Art.Strip(color)]);
        }

        // The pictures keep their own keys, by content; only the code-drawn art is walked here.
        return [.. sprites.Where(s => !PictureArt.IsPicture(s))];
    }

    /// <summary>
    /// Yields the colours held in static Rgba fields and arrays of the given types. A colour named
    /// twice comes out twice, which does no harm, as Collisions drops repeated sprites by
    /// reference.
    /// </summary>
    private static IEnumerable<Rgba> GameColors(Type[] types)
    {
        foreach (FieldInfo field in types.Where(t => !t.ContainsGenericParameters).SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)))
        {
            if (field.FieldType == typeof(Rgba))
            {
                yield return (Rgba)field.GetValue(null)!;
            }
            else if (field.FieldType == typeof(Rgba[]) && field.GetValue(null) is Rgba[] colors)
            {
                foreach (Rgba c in colors)
                {
                    yield return c;
                }
            }
        }
    }
}
