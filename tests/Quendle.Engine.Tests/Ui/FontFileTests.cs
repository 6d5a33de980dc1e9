/*
 * Tests the font file reader on a small font built in memory, so every expected number can be
 * traced to a byte written here. Font lays out the header, the table directory and five tables,
 * and takes the character map from Segments or Groups. The damage tests use Record and TableAt to
 * find a field in the finished bytes and overwrite it, and expect InvalidDataException. Most
 * damage shows in Read, but a bad glyph list entry only when GlyphIndex follows it. All numbers in
 * the file are big-endian.
 */
using System.Buffers.Binary;

namespace Quendle.Engine.Tests;

public sealed class FontFileTests
{
    // Glyphs 0 to 3 have advances of their own; 4 and 5 share the last one.
    private static readonly int[] Advances = [500, 600, 700, 800];

    /// <summary>
    /// A character without a glyph gives glyph 0 and its advance of 500, and so do -1 and, in
    /// format 4, a code beyond 16 bits. Glyph 5 lies past the four advances of its own and takes
    /// the last, 800.
    /// </summary>
    [Theory]
    [InlineData(4, 'A', 1, 600)]
    [InlineData(4, 'C', 3, 800)]
    [InlineData(4, 'D', 0, 500)]
    [InlineData(4, '@', 0, 500)]
    [InlineData(4, 0x20AC, 5, 800)]
    [InlineData(4, 0x20AD, 0, 500)]
    [InlineData(4, 0xFFFF, 0, 500)]
    [InlineData(4, 0x1F600, 0, 500)]
    [InlineData(4, -1, 0, 500)]
    [InlineData(12, 'B', 2, 700)]
    [InlineData(12, 'D', 0, 500)]
    [InlineData(12, 0x1F600, 4, 800)]
    [InlineData(12, 0x1F601, 0, 500)]
    public void A_character_maps_to_its_glyph_and_the_glyph_to_its_advance(int format, int codepoint, int glyph, int advance)
    {
        FontFile font = FontFile.Read(Font(format));

        Assert.Equal(glyph, font.GlyphIndex(codepoint));
        Assert.Equal(advance, font.AdvanceWidth(font.GlyphIndex(codepoint)));
        Assert.Equal(1000, font.UnitsPerEm);
    }

    /// <summary>
    /// The 'hhea' table says 900 and -300, the typographic fields of 'OS/2' 1011 and -353; a flag
    /// in 'OS/2' chooses between them.
    /// </summary>
    [Theory]
    [InlineData(false, 900, -300)]
    [InlineData(true, 1011, -353)]
    public void The_line_is_the_typographic_one_only_when_the_font_asks_for_it(bool typo, int ascender, int descender)
    {
        FontFile font = FontFile.Read(Font(4, typo));

        Assert.Equal(ascender, font.Ascender);
        Assert.Equal(descender, font.Descender);
    }

    [Theory]
    [InlineData("magic", "starts with 0x00020000")]
    [InlineData("directory", "lists 5000 tables")]
    [InlineData("table offset", "'hmtx' table lies at bytes")]
    [InlineData("no head", "no 'head' table")]
    [InlineData("units per em", "0 units per em")]
    [InlineData("long metrics", "cannot hold the 40 advances")]
    [InlineData("map offset", "'cmap' table points at byte")]
    [InlineData("no unicode map", "no Unicode character map")]
    [InlineData("segments", "'cmap' table ends")]
    public void A_damaged_font_file_fails_with_what_is_wrong(string damage, string message)
    {
        byte[] font = Font(4);
        Span<byte> bytes = font;
        switch (damage)
        {
            case "magic":
                BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00020000);
                break;
            case "directory":
                BinaryPrimitives.WriteUInt16BigEndian(bytes[4..], 5000);
                break;
            // Bytes 8 to 11 of a directory record hold the table's offset. Two bytes before the
            // end leaves no room for the 20 bytes of 'hmtx'.
            case "table offset":
                BinaryPrimitives.WriteUInt32BigEndian(bytes[(Record(font, "hmtx") + 8)..], (uint)font.Length - 2);
                break;
            // Spoils only the tag in the directory; the table itself stays whole but can no longer
            // be found.
            case "no head":
                bytes[Record(font, "head")] = (byte)'x';
                break;
            case "units per em":
                BinaryPrimitives.WriteUInt16BigEndian(bytes[(TableAt(font, "head") + 18)..], 0);
                break;
            // Forty advances of 4 bytes each need 160 bytes, and the table has 20.
            case "long metrics":
                BinaryPrimitives.WriteUInt16BigEndian(bytes[(TableAt(font, "hhea") + 34)..], 40);
                break;
            case "map offset":
                BinaryPrimitives.WriteUInt32BigEndian(bytes[(TableAt(font, "cmap") + 8)..], 60000);
                break;
            // Changes the platform of the only map from 3 to 1, which leaves none that counts as
            // Unicode.
            case "no unicode map":
                BinaryPrimitives.WriteUInt16BigEndian(bytes[(TableAt(font, "cmap") + 4)..], 1);
                break;
            // The map starts 12 bytes into the table, and its field at 6 is twice the number of
            // segments: 2000 claims 1000 of them in a map of 44 bytes.
            case "segments":
                BinaryPrimitives.WriteUInt16BigEndian(bytes[(TableAt(font, "cmap") + 12 + 6)..], 2000);
                break;
        }

        InvalidDataException e = Assert.Throws<InvalidDataException>(() => FontFile.Read(font));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_font_file_cut_short_anywhere_fails_as_damaged_rather_than_out_of_range()
    {
        byte[] font = Font(4);
        var wrong = new List<string>();
        // Tries every shorter length from 0 up. The last table, 'hmtx', runs to the very end of
        // the file, so even a cut of one byte takes something the directory promises. Failures are
        // gathered with their lengths, so one run shows them all.
        for (int length = 0; length < font.Length; length++)
        {
            try
            {
                _ = FontFile.Read(font[..length]);
                wrong.Add($"{length}: read");
            }
            catch (InvalidDataException)
            {
            }
            catch (Exception e)
            {
                wrong.Add($"{length}: {e.GetType().Name}");
            }
        }

        Assert.True(wrong.Count == 0, $"Cuts of the {font.Length}-byte file: " + string.Join(", ", wrong));
    }

    [Fact]
    public void A_glyph_list_that_points_past_the_map_fails_as_damaged_when_looked_up()
    {
        byte[] font = Font(4);
        // The euro sign's segment takes its glyph from the list; point it far past the table's end.
        int ranges = TableAt(font, "cmap") + 12 + 16 + (3 * 6);
        // The offset above skips the 12-byte table header, 14 bytes of map header with 2 of
        // padding, and three arrays of 6 bytes, to reach the range offsets; 2 more is the second
        // segment's.
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(ranges + 2), 30000);
        FontFile file = FontFile.Read(font);

        // A to C use a delta and not the list, so they must still work in the same font.
        Assert.Equal(1, file.GlyphIndex('A'));
        Assert.Throws<InvalidDataException>(() => file.GlyphIndex(0x20AC));
    }

    // A font of six glyphs with the tables the reader needs, its Unicode map in the given format.
    private static byte[] Font(int format, bool typo = false)
    {
        byte[] head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);

        // Ascender at 4, descender at 6, and at 34 the number of glyphs with an advance of their
        // own.
        byte[] hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 900);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -300);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)Advances.Length);

        byte[] os2 = new byte[78];
        BinaryPrimitives.WriteUInt16BigEndian(os2.AsSpan(0), 4);
        // Bit 7 asks for the typographic line measures and is the only difference between the two
        // values; bit 5 is set in both.
        BinaryPrimitives.WriteUInt16BigEndian(os2.AsSpan(62), typo ? (ushort)0b1010_0000 : (ushort)0b0010_0000);
        BinaryPrimitives.WriteInt16BigEndian(os2.AsSpan(68), 1011);
        BinaryPrimitives.WriteInt16BigEndian(os2.AsSpan(70), -353);

        // Long metrics (advance, side bearing), then the side bearings of glyphs 4 and 5.
        byte[] hmtx = new byte[(4 * Advances.Length) + 4];
        // Only the advances are filled in; the side bearings stay zero.
        for (int g = 0; g < Advances.Length; g++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(4 * g), (ushort)Advances[g]);
        }

        byte[] map = format == 12 ? Groups() : Segments();
        byte[] cmap = new byte[12 + map.Length];
        // One map, then its platform, encoding and offset. Platform 3 takes encoding 1 for the
        // 16-bit range and 10 for the full one, so the encoding has to follow the format.
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), format == 12 ? (ushort)10 : (ushort)1);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        map.CopyTo(cmap, 12);

        (string Tag, byte[] Bytes)[] tables = [("OS/2", os2), ("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx)];
        // Room for the header and directory is set aside first, so file.Count is the true offset
        // of each table as it is added: 12 + 16 * 5 = 92 for the first and 92 + 78 = 170 for
        // 'cmap'.
        var file = new List<byte>(new byte[12 + (16 * tables.Length)]);
        BinaryPrimitives.WriteUInt32BigEndian(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(file), 0x00010000);
        var records = new byte[16 * tables.Length];
        for (int i = 0; i < tables.Length; i++)
        {
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(records, 16 * i);
            // Offset at 8 and length at 12; the checksum at 4 stays zero, so these fonts can be
            // read only as long as the reader does not verify it.
            BinaryPrimitives.WriteUInt32BigEndian(records.AsSpan((16 * i) + 8), (uint)file.Count);
            BinaryPrimitives.WriteUInt32BigEndian(records.AsSpan((16 * i) + 12), (uint)tables[i].Bytes.Length);
            file.AddRange(tables[i].Bytes);
        }

        byte[] bytes = [.. file];
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tables.Length);
        records.CopyTo(bytes, 12);
        return bytes;
    }

    // Format 4: A to C by a delta, the euro sign and the next mark through the glyph list (5, then none), and the closing segment.
    private static byte[] Segments()
    {
        ushort[] ends = [0x43, 0x20AD, 0xFFFF];
        ushort[] starts = [0x41, 0x20AC, 0xFFFF];
        // Glyph is code plus delta, modulo 65536. 1 - 0x41 wraps to 65472, so 'A' gives 65 + 65472
        // = 65537, which is 1. The closing 0xFFFF plus 1 wraps to 0, no glyph.
        ushort[] deltas = [unchecked((ushort)(1 - 0x41)), 0, 1];
        // A range offset counts bytes from its own place: 4 bytes on from the second entry skips
        // that entry and the third and lands on glyphs[0], the 5 for 0x20AC. The next code,
        // 0x20AD, finds the 0 after it.
        ushort[] ranges = [0, 4, 0];
        ushort[] glyphs = [5, 0];
        // Format, length (filled in below), language, twice the three segments, and the three
        // search values that follow from that count.
        var words = new List<ushort> { 4, 0, 0, 6, 4, 1, 2 };
        words.AddRange(ends);
        // The format has a padding word between the ends and the starts; without it every later
        // array would be read one word off.
        words.Add(0);
        words.AddRange(starts);
        words.AddRange(deltas);
        words.AddRange(ranges);
        words.AddRange(glyphs);
        byte[] bytes = new byte[2 * words.Count];
        for (int i = 0; i < words.Count; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(2 * i), words[i]);
        }

        // Known only now that all words are in: 22 words make 44 bytes.
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(2), (ushort)bytes.Length);
        return bytes;
    }

    // Format 12: A to C from glyph 1, and one face beyond the 16-bit range as glyph 4.
    private static byte[] Groups()
    {
        // First code, last code and the glyph of the first; the others count up from it, so 'C' is
        // 1 + (0x43 - 0x41) = 3.
        uint[][] groups = [[0x41, 0x43, 1], [0x1F600, 0x1F600, 4]];
        byte[] bytes = new byte[16 + (12 * groups.Length)];
        // The format takes 2 bytes and 2 stay reserved, so the length is at 4 and the group count
        // at 12; the groups follow at 16.
        BinaryPrimitives.WriteUInt16BigEndian(bytes, 12);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), (uint)bytes.Length);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12), (uint)groups.Length);
        for (int i = 0; i < groups.Length; i++)
        {
            for (int k = 0; k < 3; k++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16 + (12 * i) + (4 * k)), groups[i][k]);
            }
        }

        return bytes;
    }

    /// <summary>
    /// Gives the place of the table's 16-byte directory record, not of the table; the directory
    /// starts right after the 12-byte header.
    /// </summary>
    private static int Record(byte[] font, string tag)
    {
        for (int at = 12; at < font.Length; at += 16)
        {
            if (System.Text.Encoding.ASCII.GetString(font, at, 4) == tag)
            {
                return at;
            }
        }

        throw new ArgumentException(tag);
    }

    /// <summary>
    /// Follows the offset in the record to the table's first byte, to which the tests add a field's
    /// own offset.
    /// </summary>
    private static int TableAt(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Record(font, tag) + 8));
}
