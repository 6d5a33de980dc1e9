using System.Reflection;

namespace Quendle.Art;

/// <summary>The files the art is drawn from, inside the tool: the words' SVG pictures and the bricks' Arabic font.</summary>
public static class ArtContent
{
    private static readonly Assembly Owner = typeof(ArtContent).Assembly;

    /// <summary>Opens a picture file such as "apple.svg", or none when the tool holds no such picture.</summary>
    public static Stream? OpenPicture(string file) => Owner.GetManifestResourceStream("pictures/" + file);

    /// <summary>The bytes of a file such as "fonts/NotoNaskhArabic-Bold.ttf"; throws, naming it, when it is missing.</summary>
    public static byte[] Read(string name)
    {
        using Stream stream = Owner.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The art's file '{name}' is missing from the tool.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
