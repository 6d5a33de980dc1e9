using System.Reflection;

namespace Quendle.Game;

/// <summary>Files that ship inside the game's assembly: the syllable recordings.</summary>
public static class GameContent
{
    private static readonly Assembly Owner = typeof(GameContent).Assembly;

    /// <summary>The bytes of a shipped file such as "syllables/ba.ogg"; throws, naming it, when it is missing.</summary>
    public static byte[] Read(string name)
    {
        using Stream stream = Owner.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The game's file '{name}' is missing from its content.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Whether the game ships a file of that name.</summary>
    public static bool Has(string name) => Owner.GetManifestResourceInfo(name) is not null;
}
