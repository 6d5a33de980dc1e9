using Quendle.Engine;
using Raylib_cs;
using SkiaSharp;

namespace Quendle.Desktop;

/// <summary>
/// The font every text is drawn with: a system sans-serif found through SkiaSharp's font
/// manager, rasterised once at a large size and scaled down with smoothing; Raylib's small
/// built-in font stands in when no usable font file is found.
/// </summary>
internal sealed class TextFont
{
    /// <summary>The size the glyphs are rasterised at; texts are drawn smaller or larger from it.</summary>
    public const int RasterSize = 96;

    private static readonly string[] Families = ["DejaVu Sans", "Noto Sans", "Liberation Sans"];

    private Font _font;

    private TextFont(Font font, bool builtIn, string name)
    {
        _font = font;
        IsBuiltIn = builtIn;
        Name = name;
    }

    /// <summary>The Raylib font.</summary>
    public Font Font => _font;

    /// <summary>Whether this is Raylib's built-in font.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>The font's family name, for the log.</summary>
    public string Name { get; }

    /// <summary>The gap between letters at a text height: none for a real font, a tenth of the height for the built-in one.</summary>
    public float Spacing(float height) => IsBuiltIn ? height / 10f : 0f;

    /// <summary>Finds and loads the font; needs the window to be open.</summary>
    public static TextFont Load(ILog log)
    {
        foreach (string family in Families)
        {
            using SKTypeface? typeface = SKFontManager.Default.MatchFamily(family);
            if (typeface is not null && string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            {
                TextFont? font = TryLoad(typeface, log);
                if (font is not null)
                {
                    return font;
                }
            }
        }

        // The shared default typeface belongs to SkiaSharp and is not disposed here.
        TextFont? fallback = TryLoad(SKTypeface.Default, log);
        if (fallback is not null)
        {
            return fallback;
        }

        log.Warning("No system font could be loaded, so texts use the small built-in font.");
        return new TextFont(Raylib.GetFontDefault(), builtIn: true, "built-in");
    }

    /// <summary>Releases the font's glyphs and texture, unless it is the built-in one.</summary>
    public void Release()
    {
        if (!IsBuiltIn)
        {
            Raylib.UnloadFont(_font);
        }
    }

    /// <summary>The characters loaded: printable Latin-1 and the typographic marks a text may use.</summary>
    internal static int[] Codepoints() => TextMetrics.FontCodepoints();

    private static TextFont? TryLoad(SKTypeface typeface, ILog log)
    {
        byte[]? data = ReadAll(typeface, out int collectionIndex);
        if (data is null || collectionIndex != 0)
        {
            return null;
        }

        int[] codepoints = Codepoints();
        Font font = Raylib.LoadFontFromMemory(".ttf", data, RasterSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            return null;
        }

        // The glyph sheet is shrunk for most texts: mipmaps keep small letters smooth.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        log.Info($"Texts use the font {typeface.FamilyName}.");
        return new TextFont(font, builtIn: false, typeface.FamilyName);
    }

    private static byte[]? ReadAll(SKTypeface typeface, out int collectionIndex)
    {
        using SKStreamAsset? stream = typeface.OpenStream(out collectionIndex);
        if (stream is null || !stream.HasLength || stream.Length <= 0)
        {
            return null;
        }

        var data = new byte[stream.Length];
        int read = stream.Read(data, data.Length);
        return read == data.Length ? data : null;
    }
}
