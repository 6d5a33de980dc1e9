using System.Buffers.Binary;

namespace Quendle.Engine;

/// <summary>
/// The horizontal metrics of a TrueType or OpenType font file, read straight from its tables
/// (<c>head</c>, <c>hhea</c>, <c>OS/2</c>, <c>hmtx</c> and the Unicode <c>cmap</c>, format 4 or 12):
/// the em square, the line's ascent and descent, the glyph that draws a character and how far a
/// glyph moves the pen. It does not shape, so kerning and ligatures are not applied. A file that
/// does not hold these tables whole fails with an <see cref="InvalidDataException"/> that says what is wrong.
/// </summary>
public sealed class FontFile
{
    // Bit 7 of the OS/2 table's fsSelection: the font asks for its typographic ascent and descent
    // to be used for the line, as font rasterisers then do.
    private const int UseTypoMetrics = 1 << 7;

    private readonly Table _hmtx;
    private readonly int _longMetrics;
    private readonly Table _map;
    private readonly int _mapFormat;

    private FontFile(Table hmtx, int longMetrics, Table map, int mapFormat, int unitsPerEm, int ascender, int descender)
    {
        _hmtx = hmtx;
        _longMetrics = longMetrics;
        _map = map;
        _mapFormat = mapFormat;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
    }

    /// <summary>The font units in one em, from the <c>head</c> table.</summary>
    public int UnitsPerEm { get; }

    /// <summary>The line's ascent above the baseline in font units: the typographic one when the font asks for it, else that of <c>hhea</c>.</summary>
    public int Ascender { get; }

    /// <summary>The line's descent in font units, negative below the baseline, chosen as <see cref="Ascender"/> is.</summary>
    public int Descender { get; }

    /// <summary>Reads the tables of a font file's bytes; throws <see cref="InvalidDataException"/> when a table is missing, cut short or points outside the file.</summary>
    public static FontFile Read(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var file = new Table("table directory", data, 0, data.Length);
        uint version = file.U32(0);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
        {
            throw new InvalidDataException($"Not a TrueType or OpenType font: it starts with 0x{version:X8}.");
        }

        Dictionary<string, Table> tables = Directory(file);
        Table head = Find(tables, "head");
        int unitsPerEm = head.U16(18);
        if (unitsPerEm is < 16 or > 16384)
        {
            throw new InvalidDataException($"The font's 'head' table gives {unitsPerEm} units per em, outside 16 to 16384.");
        }

        Table hhea = Find(tables, "hhea");
        int ascender = hhea.I16(4);
        int descender = hhea.I16(6);
        if (tables.TryGetValue("OS/2", out Table os2) && os2.U16(0) != 0xFFFF && (os2.U16(62) & UseTypoMetrics) != 0)
        {
            ascender = os2.I16(68);
            descender = os2.I16(70);
        }

        int longMetrics = hhea.U16(34);
        Table hmtx = Find(tables, "hmtx");
        if (longMetrics == 0 || longMetrics * 4 > hmtx.Length)
        {
            throw new InvalidDataException($"The font's 'hmtx' table ({hmtx.Length} bytes) cannot hold the {longMetrics} advances 'hhea' announces.");
        }

        (Table map, int format) = UnicodeMap(Find(tables, "cmap"));
        return new FontFile(hmtx, longMetrics, map, format, unitsPerEm, ascender, descender);
    }

    /// <summary>The glyph that draws a character, or 0 (the font's missing-glyph box) when the font has none.</summary>
    public int GlyphIndex(int codepoint) =>
        codepoint < 0 ? 0 : _mapFormat == 12 ? GlyphInGroups(codepoint) : GlyphInSegments(codepoint);

    /// <summary>How far a glyph moves the pen, in font units; glyphs past the last long metric share its advance.</summary>
    public int AdvanceWidth(int glyph) => _hmtx.U16(4 * Math.Min(Math.Max(glyph, 0), _longMetrics - 1));

    private static Dictionary<string, Table> Directory(Table file)
    {
        int count = file.U16(4);
        if (12 + (16 * count) > file.Length)
        {
            throw new InvalidDataException($"The font's table directory lists {count} tables, more than its {file.Length} bytes hold.");
        }

        var tables = new Dictionary<string, Table>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + (16 * i);
            string tag = string.Create(4, (file, record), static (chars, at) =>
            {
                for (int c = 0; c < 4; c++)
                {
                    chars[c] = (char)at.file.U8(at.record + c);
                }
            });
            uint offset = file.U32(record + 8);
            uint length = file.U32(record + 12);
            if ((ulong)offset + length > (ulong)file.Length)
            {
                throw new InvalidDataException($"The font's '{tag}' table lies at bytes {offset} to {(ulong)offset + length}, past the file's end at {file.Length}.");
            }

            tables[tag] = file.Slice($"'{tag}' table", (int)offset, (int)length);
        }

        return tables;
    }

    private static Table Find(Dictionary<string, Table> tables, string tag) =>
        tables.TryGetValue(tag, out Table table) ? table : throw new InvalidDataException($"The font has no '{tag}' table.");

    // The Unicode subtable, preferring the full range of format 12 to the 16-bit one of format 4.
    private static (Table Map, int Format) UnicodeMap(Table cmap)
    {
        (Table Map, int Format)? best = null;
        int count = cmap.U16(2);
        for (int i = 0; i < count; i++)
        {
            int record = 4 + (8 * i);
            int platform = cmap.U16(record);
            int encoding = cmap.U16(record + 2);
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10))
            {
                continue;
            }

            uint offset = cmap.U32(record + 4);
            if (offset >= (uint)cmap.Length)
            {
                throw new InvalidDataException($"The font's 'cmap' table points at byte {offset}, past its end at {cmap.Length}.");
            }

            Table sub = cmap.Slice(cmap.Name, (int)offset, cmap.Length - (int)offset);
            int format = sub.U16(0);
            if (format == 12)
            {
                if ((16L + (12L * sub.U32(12))) > sub.Length)
                {
                    throw new InvalidDataException($"The font's 'cmap' groups run past the table's end at {cmap.Length}.");
                }

                return (sub, 12);
            }

            if (format == 4)
            {
                // The segment arrays must lie inside the table.
                _ = sub.U16(14 + (4 * sub.U16(6)));
                best ??= (sub, 4);
            }
        }

        return best ?? throw new InvalidDataException("The font has no Unicode character map of format 4 or 12.");
    }

    private int GlyphInSegments(int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        int segments2 = _map.U16(6);
        if (segments2 < 2)
        {
            return 0;
        }

        int ends = 14;
        int starts = ends + segments2 + 2;
        int deltas = starts + segments2;
        int ranges = deltas + segments2;

        // The first segment whose end is at or past the character; the ends are sorted.
        int low = 0;
        int high = (segments2 / 2) - 1;
        while (low < high)
        {
            int mid = (low + high) / 2;
            if (_map.U16(ends + (2 * mid)) < codepoint)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        int at = 2 * low;
        int start = _map.U16(starts + at);
        if (_map.U16(ends + at) < codepoint || start > codepoint)
        {
            return 0;
        }

        int delta = _map.U16(deltas + at);
        int range = _map.U16(ranges + at);
        if (range == 0)
        {
            return (codepoint + delta) & 0xFFFF;
        }

        int glyph = _map.U16(ranges + at + range + (2 * (codepoint - start)));
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private int GlyphInGroups(int codepoint)
    {
        long groups = _map.U32(12);
        long low = 0;
        long high = groups - 1;
        while (low <= high)
        {
            long mid = (low + high) / 2;
            int group = 16 + (12 * (int)mid);
            uint start = _map.U32(group);
            uint end = _map.U32(group + 4);
            if ((uint)codepoint < start)
            {
                high = mid - 1;
            }
            else if ((uint)codepoint > end)
            {
                low = mid + 1;
            }
            else
            {
                uint glyph = _map.U32(group + 8) + ((uint)codepoint - start);
                return glyph > 0xFFFF ? 0 : (int)glyph;
            }
        }

        return 0;
    }

    // A table's bytes, read big-endian, with every read checked against the table's end.
    private readonly record struct Table(string Name, byte[] Data, int Start, int Length)
    {
        public Table Slice(string name, int offset, int length) => new(name, Data, Start + offset, length);

        public int U8(int at) => Bytes(at, 1)[0];

        public int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Bytes(at, 2));

        public int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(Bytes(at, 2));

        public uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Bytes(at, 4));

        private ReadOnlySpan<byte> Bytes(int at, int count) =>
            at >= 0 && (long)at + count <= Length
                ? Data.AsSpan(Start + at, count)
                : throw new InvalidDataException($"The font's {Name} ends at byte {Length}, before the {count} bytes read at {at}.");
    }
}
