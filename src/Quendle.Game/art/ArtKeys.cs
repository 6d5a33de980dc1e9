using System.Text;

namespace Quendle.Game;

/// <summary>
/// Names the sprites drawn in code for the backend's cache on disk. Their pixels depend on nothing
/// but the sprite's name, its size and the drawing code itself (the shipped fonts sit inside the
/// game's assembly, and every random draw has a fixed seed), so a key is the name and the size under
/// the folder of this build of the drawing code: another build never shows this one's art, and its
/// folder may be removed as a whole.
/// </summary>
public static class ArtKeys
{
    /// <summary>The folder, in the cache, of the build folders of the code-drawn sprites.</summary>
    public const string Folder = "art";

    /// <summary>
    /// This build of the drawing code: the game assembly's module id, which changes whenever its code
    /// or its shipped fonts change, together with the drawing libraries it was built against.
    /// </summary>
    public static string BuildId { get; } = MakeBuildId();

    /// <summary>The key of a code-drawn sprite of the name and size: its build folder, then the name, spelt as a file name that no other name shares, and the size.</summary>
    public static string Of(string name, int width, int height) => $"{Folder}/{BuildId}/{Spelt(name)}-{width}x{height}";

    // Letters and digits stay, a space becomes a dash, and every other character its code in hex
    // after an underscore, so two names never give the same file name.
    private static string Spelt(string name)
    {
        var file = new StringBuilder(name.Length + 8);
        foreach (char c in name)
        {
            if (char.IsAsciiLetterOrDigit(c))
            {
                file.Append(c);
            }
            else if (c == ' ')
            {
                file.Append('-');
            }
            else
            {
                file.Append('_').Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return file.ToString();
    }

    // The module id in hex and a 64-bit FNV-1a hash of the libraries' names and versions: no
    // cryptographic hash, whose library would be loaded for this alone.
    private static string MakeBuildId()
    {
        System.Reflection.Assembly game = typeof(ArtKeys).Assembly;
        string libraries = string.Join(
            ';', game.GetReferencedAssemblies().Where(a => a.Name is "SkiaSharp" or "HarfBuzzSharp" or "SkiaSharp.HarfBuzz").Select(a => a.FullName).Order(StringComparer.Ordinal));
        ulong hash = 14695981039346656037UL;
        foreach (char c in libraries)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return $"{game.ManifestModule.ModuleVersionId:N}{hash:x16}";
    }
}
