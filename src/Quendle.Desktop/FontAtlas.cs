using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// A font's glyphs rasterised into one sheet, with the sheet's mipmap levels, made on the CPU and
/// not yet on the GPU. White glyphs whose coverage is their alpha, two bytes a pixel.
/// </summary>
internal sealed unsafe class FontAtlas
{
    /// <summary>Space around each glyph on the sheet, so that smaller levels do not bleed neighbours in.</summary>
    public const int Padding = 4;

    // The window library's skyline packer, which leaves far fewer empty rows than its row-by-row one.
    private const int SkylinePacking = 1;

    private const int RowStep = 32;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private readonly int _width;
    private readonly int _height;
    private PixelBuffer? _levels;

    private FontAtlas(string name, GlyphInfo* glyphs, Rectangle* recs, int count, int width, int height, PixelBuffer levels)
    {
        Name = name;
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _width = width;
        _height = height;
        _levels = levels;
    }

    /// <summary>The font's family name.</summary>
    public string Name { get; }

    /// <summary>Rasterises the font file at <see cref="TextFont.RasterSize"/>; null when the file cannot be read.</summary>
    public static FontAtlas? Build(byte[] file, string name)
    {
        int[] codepoints = Engine.TextMetrics.FontCodepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, TextFont.RasterSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        Image sheet = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, TextFont.RasterSize, Padding, SkylinePacking);

        // Each glyph's own image serves only drawing onto images on the CPU; the sheet is all the game draws with.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        if (sheet.Data is null || sheet.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(sheet);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return null;
        }

        // Rows are stored one after another, so the sheet's top rows alone are a smaller sheet.
        int height = UsedHeight(recs, codepoints.Length, sheet.Height);
        var levels = new PixelBuffer(MipChain.ChainLength(sheet.Width, height, 2));
        new ReadOnlySpan<byte>(sheet.Data, sheet.Width * height * 2).CopyTo(levels.Span);
        MipChain.FillLevels(levels.Span, sheet.Width, height, 2);
        var atlas = new FontAtlas(name, glyphs, recs, codepoints.Length, sheet.Width, height, levels);
        Raylib.UnloadImage(sheet);
        return atlas;
    }

    /// <summary>The sheet's height in pixels, once the empty rows below the glyphs are cut off.</summary>
    public int Height => _height;

    /// <summary>Where each glyph lies on the sheet, in pixels.</summary>
    internal ReadOnlySpan<Rectangle> GlyphRects => new(_recs, _count);

    /// <summary>
    /// The rows the glyphs reach, with their padding, rounded up to a multiple of 32 so the first
    /// levels halve evenly; the sheet is made a power of two high and the glyphs seldom fill it.
    /// </summary>
    internal static int UsedHeight(Rectangle* recs, int count, int sheetHeight)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++)
        {
            bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        }

        int used = ((int)MathF.Ceiling(bottom) + Padding + RowStep - 1) / RowStep * RowStep;
        return Math.Clamp(used, RowStep, sheetHeight);
    }

    /// <summary>Puts the sheet on the GPU with every level and hands over the glyphs to the font; once only, on the drawing thread.</summary>
    public Font Upload()
    {
        PixelBuffer levels = _levels ?? throw new InvalidOperationException("The glyph sheet was uploaded already.");
        _levels = null;
        int count = MipChain.LevelCount(_width, _height);
        uint id = Rlgl.LoadTexture(levels.Data, _width, _height, PixelFormat.UncompressedGrayAlpha, count);
        levels.Dispose();

        var font = new Font
        {
            BaseSize = TextFont.RasterSize,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = new Texture2D { Id = id, Width = _width, Height = _height, Mipmaps = count, Format = PixelFormat.UncompressedGrayAlpha },
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
