/*
 * Pins the picture word table: ten themes of twenty pictures, each row holding a word and nine
 * letters made of that word followed by fillers. One group of tests compares the table with a full
 * copy written out here, by id, by position and by theme and picture. Another walks the rows and
 * checks rules that hold across them, such as unique words, fillers foreign to their word and
 * fixed counts. The rest cover refused ids and arguments, theme names, the row constructor's
 * checks and lookups that allocate no memory.
 */
namespace Quendle.Game.Tests;

/// <summary>
/// Changing a word in the table means changing its literal row here too, and possibly the fixed
/// figures further down: the counts per word length, the number of words with a repeated letter and
/// the pictures named in single tests.
/// </summary>
public class PictureWordTableTests
{
    // Theme, picture, word and the nine letters on the wheel, written out letter by letter.
    public static TheoryData<int, int, string, string> AllRows => new()
    {
        { 1, 1, "orange", "orangewxi" },
        { 1, 2, "apricot", "apricotbf" },
        { 1, 3, "melon", "melonvawi" },
        { 1, 4, "banana", "bananakri" },
        { 1, 5, "apple", "applexumt" },
        { 1, 6, "pear", "pearbilon" },
        { 1, 7, "grape", "grapecloz" },
        { 1, 8, "avocado", "avocadobi" },
        { 1, 9, "mandarin", "mandarinj" },
        { 1, 10, "berry", "berrypawo" },
        { 1, 11, "plum", "plumfacxe" },
        { 1, 12, "cherry", "cherrysow" },
        { 1, 13, "coconut", "coconuthe" },
        { 1, 14, "kiwi", "kiwicahsp" },
        { 1, 15, "lime", "limensvar" },
        { 1, 16, "raspberry", "raspberry" },
        { 1, 17, "peach", "peachbsru" },
        { 1, 18, "pineapple", "pineapple" },
        { 1, 19, "mango", "mangokuvt" },
        { 1, 20, "lychee", "lycheepos" },
        { 2, 1, "potato", "potatogim" },
        { 2, 2, "tomato", "tomatoprw" },
        { 2, 3, "eggplant", "eggplanti" },
        { 2, 4, "cucumber", "cucumbera" },
        { 2, 5, "radish", "radishctv" },
        { 2, 6, "carrot", "carrotpux" },
        { 2, 7, "peas", "peasbnlof" },
        { 2, 8, "lettuce", "lettuceov" },
        { 2, 9, "pepper", "pepperilt" },
        { 2, 10, "pumpkin", "pumpkinwo" },
        { 2, 11, "beans", "beanspcho" },
        { 2, 12, "onion", "onionycha" },
        { 2, 13, "broccoli", "broccolie" },
        { 2, 14, "okra", "okrabihcj" },
        { 2, 15, "turnip", "turnipvag" },
        { 2, 16, "beetroot", "beetrootf" },
        { 2, 17, "artichoke", "artichoke" },
        { 2, 18, "spinach", "spinachbe" },
        { 2, 19, "garlic", "garlichvo" },
        { 2, 20, "cabbage", "cabbagemi" },
        { 3, 1, "fox", "foxzapurm" },
        { 3, 2, "penguin", "penguinbo" },
        { 3, 3, "crocodile", "crocodile" },
        { 3, 4, "turtle", "turtlefpa" },
        { 3, 5, "giraffe", "giraffejs" },
        { 3, 6, "kangaroo", "kangarooc" },
        { 3, 7, "snake", "snakehlof" },
        { 3, 8, "monkey", "monkeydul" },
        { 3, 9, "leopard", "leopardgi" },
        { 3, 10, "gazelle", "gazellevo" },
        { 3, 11, "lion", "lionmpaha" },
        { 3, 12, "squirrel", "squirrela" },
        { 3, 13, "elephant", "elephantg" },
        { 3, 14, "gorilla", "gorillapk" },
        { 3, 15, "walrus", "walrusvoc" },
        { 3, 16, "zebra", "zebraoxti" },
        { 3, 17, "panda", "pandamohe" },
        { 3, 18, "koala", "koalachbf" },
        { 3, 19, "meerkat", "meerkatdo" },
        { 3, 20, "hyena", "hyenacomi" },
        { 4, 1, "sheep", "sheepcdir" },
        { 4, 2, "cow", "cowkarimv" },
        { 4, 3, "dog", "dogplanti" },
        { 4, 4, "donkey", "donkeyzra" },
        { 4, 5, "horse", "horsecfwa" },
        { 4, 6, "goat", "goatrmpux" },
        { 4, 7, "rabbit", "rabbitkoq" },
        { 4, 8, "camel", "camelhgou" },
        { 4, 9, "bull", "bullprizt" },
        { 4, 10, "lamb", "lambdtnwv" },
        { 4, 11, "mule", "mulecpnho" },
        { 4, 12, "cat", "cathnyxge" },
        { 4, 13, "turkey", "turkeyliq" },
        { 4, 14, "goose", "gooseihcb" },
        { 4, 15, "pony", "ponydaviw" },
        { 4, 16, "buffalo", "buffalotn" },
        { 4, 17, "rooster", "roosterka" },
        { 4, 18, "peacock", "peacockbi" },
        { 4, 19, "alpaca", "alpacahvo" },
        { 4, 20, "moose", "moosegavi" },
        { 5, 1, "ruler", "rulerogim" },
        { 5, 2, "sharpener", "sharpener" },
        { 5, 3, "chalk", "chalkintf" },
        { 5, 4, "pencil", "pencilard" },
        { 5, 5, "schoolbag", "schoolbag" },
        { 5, 6, "compass", "compassku" },
        { 5, 7, "scissors", "scissorsx" },
        { 5, 8, "palette", "palettebo" },
        { 5, 9, "eraser", "eraserilt" },
        { 5, 10, "notebook", "notebookp" },
        { 5, 11, "stapler", "staplerbo" },
        { 5, 12, "desk", "deskbycha" },
        { 5, 13, "glue", "gluecovir" },
        { 5, 14, "globe", "globechka" },
        { 5, 15, "book", "bookpivar" },
        { 5, 16, "chair", "chairxotf" },
        { 5, 17, "clipboard", "clipboard" },
        { 5, 18, "clips", "clipshnbe" },
        { 5, 19, "folder", "folderwvi" },
        { 5, 20, "crayons", "crayonsmi" },
        { 6, 1, "pigeon", "pigeonfam" },
        { 6, 2, "seagull", "seagullcw" },
        { 6, 3, "stork", "storkanmi" },
        { 6, 4, "raven", "raventokx" },
        { 6, 5, "ostrich", "ostrichpe" },
        { 6, 6, "pelican", "pelicanud" },
        { 6, 7, "sparrow", "sparrowbi" },
        { 6, 8, "flamingo", "flamingov" },
        { 6, 9, "eagle", "eaglekozt" },
        { 6, 10, "chicken", "chickenla" },
        { 6, 11, "partridge", "partridge" },
        { 6, 12, "starling", "starlingk" },
        { 6, 13, "magpie", "magpiewof" },
        { 6, 14, "parrot", "parrothcd" },
        { 6, 15, "vulture", "vultureac" },
        { 6, 16, "heron", "heroncaty" },
        { 6, 17, "canary", "canaryikb" },
        { 6, 18, "skylark", "skylarkbe" },
        { 6, 19, "goldfinch", "goldfinch" },
        { 6, 20, "toucan", "toucanrvi" },
        { 7, 1, "car", "carpleogm" },
        { 7, 2, "aeroplane", "aeroplane" },
        { 7, 3, "bicycle", "bicycletr" },
        { 7, 4, "tractor", "tractorpi" },
        { 7, 5, "steamship", "steamship" },
        { 7, 6, "balloon", "balloonuf" },
        { 7, 7, "taxi", "taxidruve" },
        { 7, 8, "truck", "truckhedi" },
        { 7, 9, "submarine", "submarine" },
        { 7, 10, "ambulance", "ambulance" },
        { 7, 11, "train", "trainfcgo" },
        { 7, 12, "bus", "busclieha" },
        { 7, 13, "tramway", "tramwayie" },
        { 7, 14, "carriage", "carriagez" },
        { 7, 15, "crane", "cranepvol" },
        { 7, 16, "forklift", "forklifta" },
        { 7, 17, "parachute", "parachute" },
        { 7, 18, "subway", "subwayhle" },
        { 7, 19, "rickshaw", "rickshawo" },
        { 7, 20, "caravan", "caravanmi" },
        { 8, 1, "sofa", "sofatirew" },
        { 8, 2, "cooker", "cookerpla" },
        { 8, 3, "fridge", "fridgebku" },
        { 8, 4, "telephone", "telephone" },
        { 8, 5, "armchair", "armchairv" },
        { 8, 6, "bookcase", "bookcasen" },
        { 8, 7, "computer", "computerf" },
        { 8, 8, "fireplace", "fireplace" },
        { 8, 9, "mirror", "mirrortag" },
        { 8, 10, "table", "tableinwo" },
        { 8, 11, "wardrobe", "wardrobei" },
        { 8, 12, "stove", "stoveycha" },
        { 8, 13, "curtains", "curtainse" },
        { 8, 14, "clock", "clockhdiu" },
        { 8, 15, "blanket", "blanketpo" },
        { 8, 16, "carpet", "carpetovh" },
        { 8, 17, "kettle", "kettleojm" },
        { 8, 18, "microwave", "microwave" },
        { 8, 19, "toaster", "toastervi" },
        { 8, 20, "blender", "blendermi" },
        { 9, 1, "pants", "pantsogim" },
        { 9, 2, "shirt", "shirtopcw" },
        { 9, 3, "coat", "coathinlb" },
        { 9, 4, "socks", "socksbera" },
        { 9, 5, "gloves", "glovescfi" },
        { 9, 6, "tarboosh", "tarbooshv" },
        { 9, 7, "shorts", "shortslaf" },
        { 9, 8, "jumper", "jumperowg" },
        { 9, 9, "bathrobe", "bathrobep" },
        { 9, 10, "pyjamas", "pyjamaswo" },
        { 9, 11, "trousers", "trousersz" },
        { 9, 12, "dress", "dresstcha" },
        { 9, 13, "blouse", "blousevim" },
        { 9, 14, "singlet", "singletch" },
        { 9, 15, "uniform", "uniformva" },
        { 9, 16, "skirt", "skirtocma" },
        { 9, 17, "hoodie", "hoodieacb" },
        { 9, 18, "scarf", "scarfvhbe" },
        { 9, 19, "shoes", "shoesckup" },
        { 9, 20, "jacket", "jacketumr" },
        { 10, 1, "butcher", "butcherim" },
        { 10, 2, "engineer", "engineerm" },
        { 10, 3, "doctor", "doctornxa" },
        { 10, 4, "nurse", "nursebola" },
        { 10, 5, "soldier", "soldierva" },
        { 10, 6, "tailor", "tailorpux" },
        { 10, 7, "carpenter", "carpenter" },
        { 10, 8, "reporter", "reporterv" },
        { 10, 9, "policeman", "policeman" },
        { 10, 10, "musician", "musiciano" },
        { 10, 11, "teacher", "teacherso" },
        { 10, 12, "clown", "clownykia" },
        { 10, 13, "astronaut", "astronaut" },
        { 10, 14, "bellboy", "bellboyaw" },
        { 10, 15, "judge", "judgepvar" },
        { 10, 16, "lawyer", "lawyerotf" },
        { 10, 17, "cashier", "cashierku" },
        { 10, 18, "plumber", "plumberdo" },
        { 10, 19, "artist", "artisthvo" },
        { 10, 20, "pilot", "pilotgemu" },
    };

    [Theory]
    [MemberData(nameof(AllRows))]
    public void Each_picture_id_finds_its_word_and_nine_letters(int theme, int picture, string word, string letters)
    {
        // The id carries plain numbers without leading zeros, as in Th_3_Pic_7. The lookup accepts
        // no padded form, as the test of refused ids shows.
        string id = $"Th_{theme}_Pic_{picture}";

        Assert.True(PictureWordTable.TryFind(id, out PictureWord row));

        Assert.Equal(letters, row.Letters);
        Assert.Equal(word, row.Word);
        Assert.Equal(picture, row.Picture);
        Assert.Equal(theme, row.Theme);
        Assert.Equal(id, row.Id);
        // Rows are laid out theme by theme, twenty to a theme, counted from zero. Theme 2, picture
        // 1 is therefore at (2 - 1) * 20 + 1 - 1 = 20, right after the last picture of theme 1.
        // The id, this index and At must all lead to the same row.
        Assert.Equal(row, PictureWordTable.Rows[((theme - 1) * 20) + picture - 1]);
        Assert.Equal(row, PictureWordTable.At(theme, picture));
    }

    /// <summary>
    /// Each pair puts one argument just outside its range, 1 to 10 for themes and 1 to 20 for
    /// pictures, and keeps the other valid. Assert.Throws wants the exact exception type, so a
    /// plain ArgumentException would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(11, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 21)]
    public void A_theme_or_picture_out_of_range_has_no_row(int theme, int picture) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureWordTable.At(theme, picture));

    [Fact]
    public void The_table_holds_200_rows_in_theme_then_picture_order()
    {
        Assert.Equal(200, PictureWordTable.Rows.Count);
        for (int i = 0; i < 200; i++)
        {
            // This is the inverse of the index formula. Index 45 gives theme 45 / 20 + 1 = 3 by
            // whole-number division and picture 45 % 20 + 1 = 6.
            Assert.Equal((i / 20) + 1, PictureWordTable.Rows[i].Theme);
            Assert.Equal((i % 20) + 1, PictureWordTable.Rows[i].Picture);
        }
    }

    [Fact]
    public void Every_row_has_nine_lower_case_letters_starting_with_its_word()
    {
        foreach (PictureWord row in PictureWordTable.Rows)
        {
            Assert.Equal(9, row.Letters.Length);
            // The range a to z rules out capitals, accents, spaces and hyphens, so a word of two
            // parts has to be written as one.
            Assert.All(row.Letters, c => Assert.InRange(c, 'a', 'z'));
            // The fillers are whatever follows the word: "apple" with "applexumt" leaves "xumt". A
            // nine-letter word takes all the places and has no fillers.
            Assert.Equal(row.Letters, row.Word + row.Fillers);
        }
    }

    /// <summary>
    /// A filler equal to a letter of the word would put more of that letter on the wheel than the
    /// word uses. Fillers may still repeat among themselves, as the two a's after "lion" do.
    /// </summary>
    [Fact]
    public void No_filler_letter_occurs_in_its_own_word()
    {
        foreach (PictureWord row in PictureWordTable.Rows)
        {
            // For a nine-letter word this loop has nothing to visit, so such a row passes without
            // a check.
            foreach (char filler in row.Fillers)
            {
                Assert.False(row.Word.Contains(filler), $"{row.Id}: filler '{filler}' is a letter of \"{row.Word}\"");
            }
        }
    }

    /// <summary>
    /// The counts add up to 6 + 18 + 44 + 42 + 44 + 26 + 20 = 200, the whole table, so no word is
    /// shorter than three letters or longer than nine. Swapping a word for one of another length
    /// changes two of these counts.
    /// </summary>
    [Theory]
    [InlineData(3, 6)]
    [InlineData(4, 18)]
    [InlineData(5, 44)]
    [InlineData(6, 42)]
    [InlineData(7, 44)]
    [InlineData(8, 26)]
    [InlineData(9, 20)]
    public void Word_lengths_are_spread_as_the_game_deals_them(int length, int words)
    {
        int count = 0;
        foreach (PictureWord row in PictureWordTable.Rows)
        {
            if (row.Word.Length == length)
            {
                count++;
            }
        }

        Assert.Equal(words, count);
    }

    [Fact]
    public void Words_with_a_repeated_letter_number_102()
    {
        int repeated = 0;
        foreach (PictureWord row in PictureWordTable.Rows)
        {
            // A set keeps one of each letter, so it is smaller than the word just when a letter
            // repeats. "banana" gives 3 against 6 and is counted; "pear" gives 4 against 4 and is
            // not.
            if (new HashSet<char>(row.Word).Count < row.Word.Length)
            {
                repeated++;
            }
        }

        Assert.Equal(102, repeated);
    }

    [Fact]
    public void The_two_hundred_words_are_all_different()
    {
        // Add returns false for a word already in the set, so the assertion fails at the second
        // occurrence and names the word. The comparison is across themes, not just within one.
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (PictureWord row in PictureWordTable.Rows)
        {
            Assert.True(words.Add(row.Word), $"\"{row.Word}\" appears twice");
        }
    }

    /// <summary>
    /// The samples are a word with repeated letters, a word whose fillers repeat a letter, a word
    /// that fills all nine places and an ordinary one.
    /// </summary>
    [Theory]
    [InlineData("Th_1_Pic_4", "b,a,n,a,n,a,k,r,i", 4)]
    [InlineData("Th_3_Pic_11", "l,i,o,n,m,p,a,h,a", 11)]
    [InlineData("Th_1_Pic_16", "r,a,s,p,b,e,r,r,y", 16)]
    [InlineData("Th_1_Pic_1", "o,r,a,n,g,e,w,x,i", 1)]
    public void Named_pictures_deal_their_letters(string id, string letters, int picture)
    {
        Assert.True(PictureWordTable.TryFind(id, out PictureWord row));

        // The row's letters are turned into one-character strings so they can be compared, in
        // order, with the pieces of the split text.
        Assert.Equal(letters.Split(','), row.Letters.Select(c => c.ToString()));
        Assert.Equal(picture, row.Picture);
    }

    /// <summary>
    /// These are the two unusual shapes of filler. "mpaha" holds the letter a twice, which is
    /// allowed because "lion" has none, and the nine letters of "raspberry" leave no room for a
    /// filler.
    /// </summary>
    [Fact]
    public void Lion_repeats_a_filler_and_raspberry_has_none()
    {
        Assert.True(PictureWordTable.TryFind("Th_3_Pic_11", out PictureWord lion));
        Assert.Equal("lion", lion.Word);
        Assert.Equal("mpaha", lion.Fillers);

        Assert.True(PictureWordTable.TryFind("Th_1_Pic_16", out PictureWord raspberry));
        Assert.Equal("raspberry", raspberry.Word);
        Assert.Equal("", raspberry.Fillers);
    }

    /// <summary>
    /// The match is exact: a different case, a leading zero, a space at either end, a missing
    /// number or a number out of range all make the lookup fail. A bare word is not an id either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("th_1_pic_1")]
    [InlineData("Th_1_pic_1")]
    [InlineData("Th_1_Pic_21")]
    [InlineData("Th_11_Pic_1")]
    [InlineData("Th_0_Pic_1")]
    [InlineData("Th_1_Pic_0")]
    [InlineData("Th_01_Pic_1")]
    [InlineData("Th_1_Pic_01")]
    [InlineData("Th_1_Pic_1 ")]
    [InlineData(" Th_1_Pic_1")]
    [InlineData("Th_1_Pic_")]
    [InlineData("orange")]
    public void Ids_that_are_not_exactly_a_picture_find_nothing(string? id)
    {
        // A failed lookup, null included, returns false instead of throwing, and leaves the out
        // parameter at its default value.
        Assert.False(PictureWordTable.TryFind(id, out PictureWord row));
        Assert.Equal(default, row);
    }

    [Fact]
    public void Looking_up_a_picture_and_reading_its_id_allocates_nothing()
    {
        // Theme 10, picture 20 is the last row of the table.
        const string id = "Th_10_Pic_20";
        // The first lookup runs before measuring, so that one-time work such as setting up the
        // table is not counted against the loop.
        Assert.True(PictureWordTable.TryFind(id, out _));

        // The counter belongs to the current thread, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int found = 0;
        for (int i = 0; i < 1000; i++)
        {
            // Id and Fillers are read as well, so building either string on access would show up
            // as allocated bytes. The row suits this because "pilot" has four fillers, which keeps
            // the last condition true.
            if (PictureWordTable.TryFind(id, out PictureWord row) && row.Id.Length > 0 && row.Fillers.Length > 0)
            {
                found++;
            }

            // A lookup that finds nothing has to be free of allocation too.
            PictureWordTable.TryFind("Th_11_Pic_1", out _);
        }

        // The difference is taken before the assertions, so anything they allocate stays out of
        // the figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1000, found);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_row_hands_back_the_same_id_string_every_time()
    {
        // Index 57 is (3 - 1) * 20 + 18 - 1, which is theme 3, picture 18.
        PictureWord row = PictureWordTable.Rows[57];

        // Same compares references, not text, so an id put together anew on each read would fail
        // even with equal letters.
        Assert.Same(row.Id, PictureWordTable.Rows[57].Id);
        Assert.Equal("Th_3_Pic_18", row.Id);
    }

    /// <summary>
    /// The names are compared exactly, in lower case and with the space in those of two words.
    /// </summary>
    [Theory]
    [InlineData(1, "fruits")]
    [InlineData(2, "vegetables")]
    [InlineData(3, "wild animals")]
    [InlineData(4, "farm animals")]
    [InlineData(5, "school things")]
    [InlineData(6, "birds")]
    [InlineData(7, "transport")]
    [InlineData(8, "home objects")]
    [InlineData(9, "clothes")]
    [InlineData(10, "jobs")]
    public void Themes_have_their_names(int theme, string name)
    {
        Assert.Equal(name, PictureWordTable.ThemeName(theme));
    }

    /// <summary>
    /// The nearest numbers on either side of the range are refused with an exception; there is no
    /// fallback name.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void A_theme_outside_1_to_10_has_no_name(int theme)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureWordTable.ThemeName(theme));
    }

    /// <summary>
    /// In order: eight letters, ten letters, nine letters with the word at the end instead of the
    /// start, and a ten-letter word that cannot fit into nine.
    /// </summary>
    [Theory]
    [InlineData("pear", "pearbilo")]
    [InlineData("pear", "pearbilonx")]
    [InlineData("pear", "bilonpear")]
    [InlineData("raspberryy", "raspberry")]
    public void A_row_whose_letters_are_not_its_word_then_fillers_to_nine_is_refused(string word, string letters)
    {
        // Theme 1, picture 6 is a valid place, the one "pear" has in the table, so the exception
        // has to come from the word and letters. The exact type is required here as well, so a
        // derived ArgumentOutOfRangeException would not do.
        Assert.Throws<ArgumentException>(() => new PictureWord(1, 6, word, letters));
    }
}
