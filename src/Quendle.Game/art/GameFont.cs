namespace Quendle.Game;

/// <summary>The font every text of the game is written in, shipped inside the game so texts look the same on any machine.</summary>
public static class GameFont
{
    /// <summary>The font's family name.</summary>
    public const string Family = "Nunito";

    /// <summary>The line that credits the font wherever the game lists its credits.</summary>
    public const string Credit = "Text font: Nunito, by the Nunito Project Authors, under the SIL Open Font License 1.1.";

    private const string Resource = "Quendle.Game.Fonts.Text.ttf";

    /// <summary>The font file's bytes (TrueType), read from the game's assembly.</summary>
    public static byte[] Data()
    {
        using Stream stream = typeof(GameFont).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The game's text font ({Resource}) is missing from its assembly.");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return data;
    }
}
