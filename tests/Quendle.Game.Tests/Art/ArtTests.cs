using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ArtTests
{
    // Every sprite the game asks for, by a readable name, with the size it declares.
    private static readonly Dictionary<string, (Func<Sprite> Make, int Width, int Height)> s_sprites = BuildTable();

    public static TheoryData<string> SpriteNames => new(s_sprites.Keys);

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Sprite_paints_its_declared_size_with_something_visible(string name)
    {
        (Func<Sprite> make, int width, int height) = s_sprites[name];
        Sprite sprite = make();

        byte[] pixels = sprite.Pixels;

        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        Assert.Equal(width * height * 4, pixels.Length);
        Assert.True(CountVisible(pixels) > 0, $"{name} painted nothing but clear pixels.");
    }

    // Sprites of a colour are made on their first request; the fixed ones are made once with the type.
    public static TheoryData<string> ColouredSprites => new() { "Button", "RoundButton", "Panel" };

    [Theory]
    [MemberData(nameof(ColouredSprites))]
    public void A_colour_asked_for_from_many_threads_at_once_gives_one_sprite(string kind)
    {
        Func<Rgba, Sprite> make = kind switch
        {
            "Button" => Art.Button,
            "RoundButton" => Art.RoundButton,
            _ => Art.Panel,
        };

        // A colour no scene uses, so the first of these requests is the one that makes it.
        var colour = new Rgba(17, 34, 51, (byte)(200 + kind.Length));
        var made = new Sprite[16];
        Parallel.For(0, made.Length, i => made[i] = make(colour));

        Assert.All(made, s => Assert.Same(made[0], s));
        Assert.Same(made[0], make(new Rgba(17, 34, 51, (byte)(200 + kind.Length))));
        Assert.NotSame(made[0], make(new Rgba(17, 34, 52, (byte)(200 + kind.Length))));
    }

    [Fact]
    public void Buttons_of_different_colours_are_different_sprites()
    {
        Assert.NotSame(Art.Button(new Rgba(255, 90, 95)), Art.Button(new Rgba(61, 165, 255)));
        Assert.NotSame(Art.DropCircle(false), Art.DropCircle(true));
        Assert.NotSame(Art.StepNumber(3, false), Art.StepNumber(3, true));
    }

    [Fact]
    public void Each_letter_has_its_own_tile()
    {
        var tiles = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        var looks = new HashSet<string>();
        for (char c = 'a'; c <= 'z'; c++)
        {
            Sprite tile = Art.Letter(c);
            tiles.Add(tile);
            looks.Add(Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(tile.Pixels)));
        }

        Assert.Equal(26, tiles.Count);
        Assert.Equal(26, looks.Count);
    }

    [Theory]
    [InlineData('A')]
    [InlineData('Z')]
    [InlineData('`')]
    [InlineData('{')]
    [InlineData('1')]
    [InlineData(' ')]
    [InlineData('é')]
    public void Letter_outside_a_to_z_throws(char c)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Art.Letter(c));
    }

    [Theory]
    [InlineData("step 0")]
    [InlineData("step 10")]
    [InlineData("smoke -1")]
    [InlineData("smoke 10")]
    [InlineData("backdrop 0")]
    [InlineData("backdrop 11")]
    [InlineData("pinwheel 2")]
    [InlineData("icon 99")]
    public void Variant_outside_its_range_throws(string request)
    {
        Action ask = request switch
        {
            "step 0" => () => Art.StepNumber(0, true),
            "step 10" => () => Art.StepNumber(10, false),
            "smoke -1" => () => Art.Smoke(-1),
            "smoke 10" => () => Art.Smoke(10),
            "backdrop 0" => () => Art.Backdrop(0),
            "backdrop 11" => () => Art.Backdrop(11),
            "pinwheel 2" => () => Art.Pinwheel(2),
            _ => () => Art.Icon((IconKind)99),
        };

        Assert.Throws<ArgumentOutOfRangeException>(ask);
    }

    [Fact]
    public void Pixels_are_straight_not_premultiplied()
    {
        // The wing is white and light grey; its soft, half-clear edge keeps that colour only when the
        // alpha is straight. Premultiplied edges would come out dark.
        byte[] pixels = Art.Wing().Pixels;
        int edges = 0;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            byte alpha = pixels[i + 3];
            if (alpha is > 0 and < 100)
            {
                edges++;
                Assert.True(pixels[i] >= 110, $"Edge pixel {i / 4} has red {pixels[i]} at alpha {alpha}.");
            }
        }

        Assert.True(edges > 0, "The wing has no soft edge to look at.");
    }

    private static int CountVisible(byte[] pixels)
    {
        int visible = 0;
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] > 0)
            {
                visible++;
            }
        }

        return visible;
    }

    private static Dictionary<string, (Func<Sprite>, int, int)> BuildTable()
    {
        var table = new Dictionary<string, (Func<Sprite>, int, int)>
        {
            ["Button red"] = (() => Art.Button(new Rgba(255, 90, 95)), 256, 96),
            ["Button blue"] = (() => Art.Button(new Rgba(61, 165, 255)), 256, 96),
            ["RoundButton green"] = (() => Art.RoundButton(new Rgba(60, 196, 106)), 128, 128),
            ["Panel"] = (() => Art.Panel(new Rgba(120, 90, 220)), 512, 320),
            ["Highlight"] = (Art.Highlight, 288, 120),
            ["BarBack"] = (Art.BarBack, 640, 48),
            ["BarFill"] = (Art.BarFill, 640, 48),
            ["Spinner"] = (Art.Spinner, 128, 128),
            ["Sky"] = (Art.Sky, 1280, 720),
            ["Wheel"] = (Art.Wheel, 512, 512),
            ["Guide"] = (Art.Guide, 640, 640),
            ["DropCircle idle"] = (() => Art.DropCircle(false), 160, 160),
            ["DropCircle ready"] = (() => Art.DropCircle(true), 160, 160),
            ["DropTriangle idle"] = (() => Art.DropTriangle(false), 96, 96),
            ["DropTriangle ready"] = (() => Art.DropTriangle(true), 96, 96),
            ["Wing"] = (Art.Wing, 96, 48),
            ["TruckBody"] = (Art.TruckBody, 256, 128),
            ["TruckWheel"] = (Art.TruckWheel, 64, 64),
            ["Slot"] = (Art.Slot, 128, 128),
            ["Marker"] = (Art.Marker, 64, 64),
            ["Bar"] = (Art.Bar, 64, 24),
            ["Ground"] = (Art.Ground, 512, 64),
            ["Stop"] = (Art.Stop, 32, 96),
            ["Buffer"] = (Art.Buffer, 48, 96),
        };

        foreach (IconKind kind in Enum.GetValues<IconKind>())
        {
            table[$"Icon {kind}"] = (() => Art.Icon(kind), 128, 128);
        }

        for (int v = 0; v < 2; v++)
        {
            int variant = v;
            table[$"Pinwheel {v}"] = (() => Art.Pinwheel(variant), 256, 256);
        }

        for (char c = 'a'; c <= 'z'; c++)
        {
            char letter = c;
            table[$"Letter {c}"] = (() => Art.Letter(letter), 128, 128);
        }

        for (int n = 1; n <= 9; n++)
        {
            int number = n;
            table[$"StepNumber {n} lit"] = (() => Art.StepNumber(number, true), 96, 96);
            table[$"StepNumber {n} unlit"] = (() => Art.StepNumber(number, false), 96, 96);
        }

        for (int v = 0; v < 10; v++)
        {
            int variant = v;
            table[$"Smoke {v}"] = (() => Art.Smoke(variant), 128, 128);
        }

        for (int t = 1; t <= 10; t++)
        {
            int theme = t;
            table[$"Backdrop {t}"] = (() => Art.Backdrop(theme), 1280, 720);
        }

        return table;
    }
}
