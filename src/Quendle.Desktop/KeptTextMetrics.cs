using Quendle.Game;

namespace Quendle.Desktop;

/// <summary>
/// The text font's advances kept beside this build's art in the sprite cache, so that a later run
/// lays out its texts without reading the font, and so without loading the drawing library at all
/// when every sprite it shows is kept too. A missing or damaged file only means the font is read.
/// </summary>
internal static class KeptTextMetrics
{
    private const string FileName = "Text-metrics.bin";

    /// <summary>The file of the advances in the cache's folder.</summary>
    public static string PathIn(SpriteDiskCache cache) => Path.Combine(cache.Folder, ArtKeys.Folder, ArtKeys.BuildId, FileName);

    /// <summary>Takes the kept advances when the cache holds good ones; false when the font is to be read.</summary>
    public static bool TryUse(SpriteDiskCache? cache)
    {
        if (cache is null)
        {
            return false;
        }

        try
        {
            return GameFontMetrics.TryUseKept(File.ReadAllBytes(PathIn(cache)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keeps the advances read from the font for later runs; a failure to write is silent, the next run reads the font again.</summary>
    public static void Keep(SpriteDiskCache? cache)
    {
        if (cache is null)
        {
            return;
        }

        string path = PathIn(cache);
        string temp = SpriteDiskCache.TemporaryFor(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, GameFontMetrics.Instance.Write());
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SpriteDiskCache.TryDelete(temp);
        }
    }
}
