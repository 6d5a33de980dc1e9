using Quendle.Engine;
using Quendle.Game;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The font every text is drawn with: the game's own font, rasterised once at a large size and
/// scaled with smoothing through mipmap levels built on the CPU; Raylib's small built-in font
/// stands in when the font cannot be read.
/// </summary>
internal sealed class TextFont
{
    /// <summary>The size the glyphs are rasterised at; texts are drawn smaller or larger from it.</summary>
    public const int RasterSize = 96;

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

    /// <summary>Rasterises the game's font into a glyph sheet with its levels; needs no window, so it may run while the window opens.</summary>
    public static FontAtlas? Prepare() => Prepare(GameFont.Data());

    /// <summary>Rasterises a font file under the game font's name; null when the file is empty or cannot be read as a font.</summary>
    internal static FontAtlas? Prepare(byte[] file) => file.Length == 0 ? null : FontAtlas.Build(file, GameFont.Family);

    /// <summary>Uploads a prepared glyph sheet, or takes the built-in font when there is none; needs the window to be open.</summary>
    public static TextFont Load(FontAtlas? atlas, ILog log)
    {
        if (atlas is null)
        {
            log.Warning($"The font {GameFont.Family} could not be read, so texts use the small built-in font.");
            return new TextFont(Raylib.GetFontDefault(), builtIn: true, "built-in");
        }

        log.Info($"Texts use the font {atlas.Name}.");
        return new TextFont(atlas.Upload(), builtIn: false, atlas.Name);
    }

    /// <summary>Prepares and uploads the game's font at once; needs the window to be open.</summary>
    public static TextFont Load(ILog log) => Load(Prepare(), log);

    /// <summary>Releases the font's glyphs and texture, unless it is the built-in one.</summary>
    public void Release()
    {
        if (!IsBuiltIn)
        {
            Raylib.UnloadFont(_font);
        }
    }
}
