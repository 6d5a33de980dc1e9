/*
 * Checks how Art and its sister classes hand out sprites: an equal request gives the same object,
 * a different one another object, and a request outside the range throws. The coloured families
 * share two theories, whose kind names Coloured turns into the method to call. Asking must also
 * stay cheap, so tests check that it paints nothing and, once a sprite exists, allocates nothing.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ArtTests
{
    // Sprites of a colour are made on their first request; the fixed ones are made once with the type.
    public static TheoryData<string> ColouredSprites => new() { "Button", "RoundButton", "Panel", "Strip" };

    [Theory]
    [MemberData(nameof(ColouredSprites))]
    public void A_colour_asked_for_from_many_threads_at_once_gives_one_sprite(string kind)
    {
        Func<Rgba, Sprite> make = Coloured(kind);
        // The kind is also the name of an ArtFamily member. The family must list at least two
        // colours, since the last is compared with the first below.
        IReadOnlyList<Rgba> listed = ArtColours.Of(Enum.Parse<ArtFamily>(kind));
        Rgba colour = listed[^1];
        var made = new Sprite[16];
        // Each index writes only its own slot, so the array needs no lock and the race is left to
        // the sprite request.
        Parallel.For(0, made.Length, i => made[i] = make(colour));

        Assert.All(made, s => Assert.Same(made[0], s));
        Assert.Same(made[0], make(new Rgba(colour.R, colour.G, colour.B, colour.A)));
        Assert.NotSame(made[0], make(listed[0]));
        Assert.False(made[0].HasPixels);
    }

    [Theory]
    [MemberData(nameof(ColouredSprites))]
    public void A_colour_the_catalogue_does_not_list_throws_naming_its_sprite(string kind)
    {
        // In hexadecimal 17, 34, 51 and 201 are 11, 22, 33 and C9, which gives the text looked for
        // in the message.
        InvalidOperationException e = Assert.Throws<InvalidOperationException>(() => Coloured(kind)(new Rgba(17, 34, 51, 201)));
        Assert.Contains("#112233C9", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Asking_again_for_a_sprite_a_scene_shows_allocates_nothing()
    {
        var log = new RecordingLog();
        Syllable syllable = SyllableTable.Syllables[11];
        void Ask()
        {
            _ = Art.Button(Palette.Green);
            _ = Art.Panel(Palette.Cream);
            _ = Art.Icon(IconKind.Home);
            _ = Art.Letter('q');
            _ = BallSprites.Brick(syllable, 2);
            _ = PictureArt.Sprite(4, 9, PictureArt.Large, log);
            _ = PictureCardArt.Card(4, 9, PictureStates.Validated, log);
            _ = ClockArt.Hand(1);
        }

        // The first round may create the sprites, so it runs before the counter is read. The
        // counter covers this thread alone, so tests running beside this one do not disturb it.
        Ask();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Ask();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Buttons_of_different_colours_are_different_sprites()
    {
        Assert.NotSame(Art.Button(Palette.Red), Art.Button(Palette.Blue));
        Assert.NotSame(Art.DropCircle(false), Art.DropCircle(true));
        Assert.NotSame(Art.StepNumber(3, false), Art.StepNumber(3, true));
    }


    /// <summary>
    /// The backtick and the opening brace are the characters just before 'a' and just after 'z', so
    /// they catch a bound that is off by one.
    /// </summary>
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
        // Attributes cannot hold delegates, so text picks the call. Unmatched text asks for icon
        // 99, so a new row needs an arm of its own.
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

    private static Func<Rgba, Sprite> Coloured(string kind) => kind switch
    {
        "Button" => Art.Button,
        "RoundButton" => Art.RoundButton,
        "Strip" => Art.Strip,
        _ => Art.Panel,
    };
}
