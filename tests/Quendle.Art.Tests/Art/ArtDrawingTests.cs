/*
 * Checks painted sprites at the pixel level: declared size, visible content, distinct letter tiles
 * and straight alpha. A static table maps a readable name to a getter and its expected size, and
 * the theory runs once per name, looking the rest up in the table. The other two tests call the
 * getters directly.
 */
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art.Tests;

/// <summary>The game's art as the bake paints it, through the game's own getters.</summary>
public class ArtDrawingTests
{
    // Every sprite the game asks for, by a readable name, with the size it declares.
    private static readonly Dictionary<string, (Func<Sprite> Make, int Width, int Height)> s_sprites = BuildTable();

    public static TheoryData<string> SpriteNames => new(s_sprites.Keys);

    /// <summary>
    /// Only the name travels as test data, so each case shows up readably and the delegate stays in
    /// the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Sprite_paints_its_declared_size_with_something_visible(string name)
    {
        (Func<Sprite> make, int width, int height) = s_sprites[name];
        Sprite sprite = make();

        byte[] pixels = sprite.Painting().Pixels;

        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        // Four bytes per pixel: a 128 by 128 sprite must give 65,536 bytes.
        Assert.Equal(width * height * 4, pixels.Length);
        Assert.True(CountVisible(pixels) > 0, $"{name} painted nothing but clear pixels.");
    }

    [Fact]
    public void Each_letter_has_its_own_tile()
    {
        // Counts instances by reference, so a getter that returned one shared sprite for two
        // letters would fail here even if Sprite defined its own equality.
        var tiles = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        var looks = new HashSet<string>();
        for (char c = 'a'; c <= 'z'; c++)
        {
            Sprite tile = Game.Art.Letter(c);
            tiles.Add(tile);
            // Arrays compare by reference, so the pixels are hashed to text; two letters painted
            // alike then collapse into one entry.
            looks.Add(Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(tile.Painting().Pixels)));
        }

        Assert.Equal(26, tiles.Count);
        Assert.Equal(26, looks.Count);
    }

    [Fact]
    public void Pixels_are_straight_not_premultiplied()
    {
        // The wing is white and light grey; its soft, half-clear edge keeps that colour only when the
        // alpha is straight. Premultiplied edges would come out dark.
        byte[] pixels = Game.Art.Wing().Painting().Pixels;
        int edges = 0;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            byte alpha = pixels[i + 3];
            // Clear pixels are left out because their colour is never seen; the upper limit keeps
            // to the faint edge, where the two alpha forms differ most.
            if (alpha is > 0 and < 100)
            {
                edges++;
                // A premultiplied channel cannot exceed its alpha, so here it would be at most 99
                // and fail; even white at alpha 99 would be stored as 99 rather than 255.
                Assert.True(pixels[i] >= 110, $"Edge pixel {i / 4} has red {pixels[i]} at alpha {alpha}.");
            }
        }

        // Without this, a wing with no faint pixels would pass with nothing checked.
        Assert.True(edges > 0, "The wing has no soft edge to look at.");
    }

    private static int CountVisible(byte[] pixels)
    {
        int visible = 0;
        // Starts at 3 and steps by 4 to read only the alpha bytes.
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] > 0)
            {
                visible++;
            }
        }

        return visible;
    }

    /// <summary>
    /// Stores getters rather than sprites, so building the table paints nothing. Names must be
    /// unique, since assigning through the indexer silently replaces an earlier entry.
    /// </summary>
    private static Dictionary<string, (Func<Sprite>, int, int)> BuildTable()
    {
        var table = new Dictionary<string, (Func<Sprite>, int, int)>
        {
            ["Button red"] = (() => Game.Art.Button(Palette.Red), 256, 96),
            ["Button blue"] = (() => Game.Art.Button(Palette.Blue), 256, 96),
            ["RoundButton green"] = (() => Game.Art.RoundButton(Palette.Green), 128, 128),
            ["Panel"] = (() => Game.Art.Panel(Palette.Purple), 512, 320),
            ["Highlight"] = (Game.Art.Highlight, 288, 120),
            ["BarBack"] = (Game.Art.BarBack, 640, 48),
            ["BarFill"] = (Game.Art.BarFill, 640, 48),
            ["Spinner"] = (Game.Art.Spinner, 128, 128),
            ["Sky"] = (Game.Art.Sky, 1280, 720),
            ["Wheel"] = (Game.Art.Wheel, 512, 512),
            ["Guide"] = (Game.Art.Guide, 640, 640),
            ["DropCircle idle"] = (() => Game.Art.DropCircle(false), 160, 160),
            ["DropCircle ready"] = (() => Game.Art.DropCircle(true), 160, 160),
            ["DropTriangle idle"] = (() => Game.Art.DropTriangle(false), 96, 96),
            ["DropTriangle ready"] = (() => Game.Art.DropTriangle(true), 96, 96),
            ["Wing"] = (Game.Art.Wing, 96, 48),
            ["TruckBody"] = (Game.Art.TruckBody, 256, 128),
            ["TruckWheel"] = (Game.Art.TruckWheel, 64, 64),
            ["Slot"] = (Game.Art.Slot, 128, 128),
            ["Marker"] = (Game.Art.Marker, 64, 64),
            ["Bar"] = (Game.Art.Bar, 64, 24),
            ["Ground"] = (Game.Art.Ground, 512, 64),
            ["Stop"] = (Game.Art.Stop, 32, 96),
            ["Buffer"] = (Game.Art.Buffer, 48, 96),
        };

        // A new IconKind value is covered without a change here. The foreach variable is fresh in
        // each pass, so the lambda can capture it directly.
        foreach (IconKind kind in Enum.GetValues<IconKind>())
        {
            table[$"Icon {kind}"] = (() => Game.Art.Icon(kind), 128, 128);
        }

        for (int v = 0; v < 2; v++)
        {
            // A for loop has one variable for all passes; captured directly, v would be 2 by the
            // time either getter ran.
            int variant = v;
            table[$"Pinwheel {v}"] = (() => Game.Art.Pinwheel(variant), 256, 256);
        }

        for (char c = 'a'; c <= 'z'; c++)
        {
            char letter = c;
            table[$"Letter {c}"] = (() => Game.Art.Letter(letter), 128, 128);
        }

        for (int n = 1; n <= 9; n++)
        {
            int number = n;
            table[$"StepNumber {n} lit"] = (() => Game.Art.StepNumber(number, true), 96, 96);
            table[$"StepNumber {n} unlit"] = (() => Game.Art.StepNumber(number, false), 96, 96);
        }

        for (int v = 0; v < 10; v++)
        {
            int variant = v;
            table[$"Smoke {v}"] = (() => Game.Art.Smoke(variant), 128, 128);
        }

        for (int t = 1; t <= 10; t++)
        {
            int theme = t;
            table[$"Backdrop {t}"] = (() => Game.Art.Backdrop(theme), 1280, 720);
        }

        return table;
    }
}
