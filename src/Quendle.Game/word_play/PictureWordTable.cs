using System.Globalization;

namespace Quendle.Game;

/// <summary>
/// One picture of the game and the nine letters the play scene deals for it: the picture's word,
/// then filler letters up to nine. The id and the fillers are built once, when the row is made,
/// so the play scene can read them every frame without allocating.
/// </summary>
public readonly record struct PictureWord(int Theme, int Picture, string Word, string Letters)
{
    /// <summary>Number of letters on the wheel, and so in every row.</summary>
    public const int LetterCount = 9;

    public int Theme { get; } = Theme;

    public int Picture { get; } = Picture;

    public string Word { get; } = Word;

    public string Letters { get; } = Letters;

    /// <summary>The picture id "Th_&lt;T&gt;_Pic_&lt;P&gt;": the name of the picture's button and the key of the selected game.</summary>
    public string Id { get; } = string.Create(CultureInfo.InvariantCulture, $"Th_{Theme}_Pic_{Picture}");

    /// <summary>The letters after the word; empty for a nine-letter word.</summary>
    public string Fillers { get; } = FillersOf(Word, Letters);

    private static string FillersOf(string word, string letters)
    {
        ArgumentNullException.ThrowIfNull(word);
        ArgumentNullException.ThrowIfNull(letters);
        if (letters.Length != LetterCount || !letters.StartsWith(word, StringComparison.Ordinal))
        {
            throw new ArgumentException(
                $"The letters \"{letters}\" must be {LetterCount} letters that start with the word \"{word}\".",
                nameof(letters));
        }

        return letters[word.Length..];
    }
}

/// <summary>
/// The two hundred pictures of the game, ten themes of twenty, with their words and the letters
/// dealt onto the wheel. The answer check judges against the same words.
/// </summary>
public static class PictureWordTable
{
    public const int ThemeCount = 10;
    public const int PicturesPerTheme = 20;

    // Per theme, its name and its pictures in order: "picture number, word, fillers"; the nine
    // letters of a row are the word followed directly by its fillers.
    private static readonly (string Name, string Entries)[] Themes =
    [
        ("fruits",
            "1 orange wxi; 2 apricot bf; 3 melon vawi; 4 banana kri; 5 apple xumt; " +
            "6 pear bilon; 7 grape cloz; 8 avocado bi; 9 mandarin j; 10 berry pawo; " +
            "11 plum facxe; 12 cherry sow; 13 coconut he; 14 kiwi cahsp; 15 lime nsvar; " +
            "16 raspberry; 17 peach bsru; 18 pineapple; 19 mango kuvt; 20 lychee pos"),
        ("vegetables",
            "1 potato gim; 2 tomato prw; 3 eggplant i; 4 cucumber a; 5 radish ctv; " +
            "6 carrot pux; 7 peas bnlof; 8 lettuce ov; 9 pepper ilt; 10 pumpkin wo; " +
            "11 beans pcho; 12 onion ycha; 13 broccoli e; 14 okra bihcj; 15 turnip vag; " +
            "16 beetroot f; 17 artichoke; 18 spinach be; 19 garlic hvo; 20 cabbage mi"),
        ("wild animals",
            "1 fox zapurm; 2 penguin bo; 3 crocodile; 4 turtle fpa; 5 giraffe js; " +
            "6 kangaroo c; 7 snake hlof; 8 monkey dul; 9 leopard gi; 10 gazelle vo; " +
            "11 lion mpaha; 12 squirrel a; 13 elephant g; 14 gorilla pk; 15 walrus voc; " +
            "16 zebra oxti; 17 panda mohe; 18 koala chbf; 19 meerkat do; 20 hyena comi"),
        ("farm animals",
            "1 sheep cdir; 2 cow karimv; 3 dog planti; 4 donkey zra; 5 horse cfwa; " +
            "6 goat rmpux; 7 rabbit koq; 8 camel hgou; 9 bull prizt; 10 lamb dtnwv; " +
            "11 mule cpnho; 12 cat hnyxge; 13 turkey liq; 14 goose ihcb; 15 pony daviw; " +
            "16 buffalo tn; 17 rooster ka; 18 peacock bi; 19 alpaca hvo; 20 moose gavi"),
        ("school things",
            "1 ruler ogim; 2 sharpener; 3 chalk intf; 4 pencil ard; 5 schoolbag; " +
            "6 compass ku; 7 scissors x; 8 palette bo; 9 eraser ilt; 10 notebook p; " +
            "11 stapler bo; 12 desk bycha; 13 glue covir; 14 globe chka; 15 book pivar; " +
            "16 chair xotf; 17 clipboard; 18 clips hnbe; 19 folder wvi; 20 crayons mi"),
        ("birds",
            "1 pigeon fam; 2 seagull cw; 3 stork anmi; 4 raven tokx; 5 ostrich pe; " +
            "6 pelican ud; 7 sparrow bi; 8 flamingo v; 9 eagle kozt; 10 chicken la; " +
            "11 partridge; 12 starling k; 13 magpie wof; 14 parrot hcd; 15 vulture ac; " +
            "16 heron caty; 17 canary ikb; 18 skylark be; 19 goldfinch; 20 toucan rvi"),
        ("transport",
            "1 car pleogm; 2 aeroplane; 3 bicycle tr; 4 tractor pi; 5 steamship; " +
            "6 balloon uf; 7 taxi druve; 8 truck hedi; 9 submarine; 10 ambulance; " +
            "11 train fcgo; 12 bus clieha; 13 tramway ie; 14 carriage z; 15 crane pvol; " +
            "16 forklift a; 17 parachute; 18 subway hle; 19 rickshaw o; 20 caravan mi"),
        ("home objects",
            "1 sofa tirew; 2 cooker pla; 3 fridge bku; 4 telephone; 5 armchair v; " +
            "6 bookcase n; 7 computer f; 8 fireplace; 9 mirror tag; 10 table inwo; " +
            "11 wardrobe i; 12 stove ycha; 13 curtains e; 14 clock hdiu; 15 blanket po; " +
            "16 carpet ovh; 17 kettle ojm; 18 microwave; 19 toaster vi; 20 blender mi"),
        ("clothes",
            "1 pants ogim; 2 shirt opcw; 3 coat hinlb; 4 socks bera; 5 gloves cfi; " +
            "6 tarboosh v; 7 shorts laf; 8 jumper owg; 9 bathrobe p; 10 pyjamas wo; " +
            "11 trousers z; 12 dress tcha; 13 blouse vim; 14 singlet ch; 15 uniform va; " +
            "16 skirt ocma; 17 hoodie acb; 18 scarf vhbe; 19 shoes ckup; 20 jacket umr"),
        ("jobs",
            "1 butcher im; 2 engineer m; 3 doctor nxa; 4 nurse bola; 5 soldier va; " +
            "6 tailor pux; 7 carpenter; 8 reporter v; 9 policeman; 10 musician o; " +
            "11 teacher so; 12 clown ykia; 13 astronaut; 14 bellboy aw; 15 judge pvar; " +
            "16 lawyer otf; 17 cashier ku; 18 plumber do; 19 artist hvo; 20 pilot gemu"),
    ];

    private static readonly PictureWord[] rows = BuildRows();
    private static readonly Dictionary<string, int> rowById = IndexById(rows);

    /// <summary>Every row, theme 1 to 10 and within a theme picture 1 to 20.</summary>
    public static IReadOnlyList<PictureWord> Rows { get; } = Array.AsReadOnly(rows);

    /// <summary>The row of picture 1 to 20 of theme 1 to 10.</summary>
    public static PictureWord At(int theme, int picture)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(theme, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(theme, ThemeCount);
        ArgumentOutOfRangeException.ThrowIfLessThan(picture, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(picture, PicturesPerTheme);
        return rows[((theme - 1) * PicturesPerTheme) + (picture - 1)];
    }

    /// <summary>Finds the row whose picture id is exactly <paramref name="pictureId"/> (case-sensitive); allocates nothing.</summary>
    public static bool TryFind(string? pictureId, out PictureWord row)
    {
        if (pictureId is not null && rowById.TryGetValue(pictureId, out int index))
        {
            row = rows[index];
            return true;
        }

        row = default;
        return false;
    }

    /// <summary>The name of theme 1 to 10, such as "fruits" or "wild animals".</summary>
    public static string ThemeName(int theme)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(theme, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(theme, ThemeCount);
        return Themes[theme - 1].Name;
    }

    /// <summary>The name of theme 1 to 10 as a title, with a capital first letter, such as "Fruits".</summary>
    public static string ThemeTitle(int theme)
    {
        string name = ThemeName(theme);
        return char.ToUpperInvariant(name[0]) + name[1..];
    }

    private static PictureWord[] BuildRows()
    {
        var result = new PictureWord[ThemeCount * PicturesPerTheme];
        for (int t = 0; t < ThemeCount; t++)
        {
            string[] entries = Themes[t].Entries.Split("; ");
            if (entries.Length != PicturesPerTheme)
            {
                throw new InvalidOperationException($"Theme {t + 1} lists {entries.Length} pictures, not {PicturesPerTheme}.");
            }

            for (int p = 0; p < PicturesPerTheme; p++)
            {
                result[(t * PicturesPerTheme) + p] = ParseEntry(t + 1, p + 1, entries[p]);
            }
        }

        return result;
    }

    // "4 banana kri" is picture 4 of its theme, the word banana and the fillers k, r, i.
    private static PictureWord ParseEntry(int theme, int picture, string entry)
    {
        string[] parts = entry.Split(' ');
        if (parts.Length is < 2 or > 3 || parts[0] != picture.ToString(CultureInfo.InvariantCulture))
        {
            throw new InvalidOperationException($"Theme {theme}, picture {picture}: cannot read \"{entry}\".");
        }

        string word = parts[1];
        string letters = parts.Length == 3 ? word + parts[2] : word;
        foreach (char c in letters)
        {
            if (c is < 'a' or > 'z')
            {
                throw new InvalidOperationException($"Theme {theme}, picture {picture}: \"{letters}\" is not all a to z.");
            }
        }

        return new PictureWord(theme, picture, word, letters);
    }

    private static Dictionary<string, int> IndexById(PictureWord[] table)
    {
        var index = new Dictionary<string, int>(table.Length, StringComparer.Ordinal);
        for (int i = 0; i < table.Length; i++)
        {
            index.Add(table[i].Id, i);
        }

        return index;
    }
}
