using System.Globalization;

namespace Quendle.Engine;

/// <summary>Whole-file writes that a crash cannot cut in half, and moving a bad file out of the way.</summary>
internal static class AtomicFile
{
    /// <summary>
    /// The file's bytes without the UTF-8 byte-order mark that some editors put at the start of a
    /// text file; the JSON reader takes the mark for a damaged file. Only a regular file is read:
    /// anything else (a named pipe, a device) throws <see cref="NotAFileException"/> without being
    /// opened, since opening a pipe waits for a writer that may never come. A file of more than
    /// <paramref name="maxBytes"/> throws <see cref="FileTooLargeException"/> unread.
    /// </summary>
    public static ReadOnlyMemory<byte> ReadText(string path, long maxBytes = long.MaxValue)
    {
        if (!IsRegularFile(path))
        {
            throw new NotAFileException(path);
        }

        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1))
        {
            long length = stream.Length;
            if (length > maxBytes)
            {
                throw new FileTooLargeException(path, length, maxBytes);
            }

            bytes = new byte[length];
            stream.ReadExactly(bytes);
        }

        ReadOnlySpan<byte> mark = [0xEF, 0xBB, 0xBF];
        return bytes.AsSpan().StartsWith(mark) ? bytes.AsMemory(mark.Length) : bytes;
    }

    /// <summary>
    /// Whether the path leads (through any links) to a regular file, or to nothing, which a read
    /// reports as missing. On Windows a data folder holds no pipes or devices, and every path passes.
    /// </summary>
    public static bool IsRegularFile(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        const int typeBits = 0xF000;
        const int regular = 0x8000;
        var status = new byte[256];
        try
        {
            // The runtime's own stat, whose result has the same layout on every Unix: the mode is the second field.
            return NativeFiles.Stat(path, status) != 0 || (BitConverter.ToInt32(status, 4) & typeBits) == regular;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>The suffix of the temporary file written beside the target before the rename.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes the bytes to a temporary file in the same folder, flushes it to the disk and renames
    /// it over the target, so the target holds either the old or the new content. Throws on failure,
    /// after removing the temporary file.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Renames a file that cannot be used to "name.corrupt-time stamp" beside it, so it is kept for
    /// a look later and the game can start afresh. Returns the new path. Throws when the move fails.
    /// </summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}.corrupt-{stamp}-{n}";
        }

        File.Move(path, target);
        return target;
    }

    /// <summary>
    /// Moves a damaged file of the kind named (preferences, settings) aside and says in the log
    /// why, and what is kept of it: <paramref name="kept"/> of the things named (value, setting)
    /// read before the damage, or, when none was, <paramref name="none"/>. Returns whether the file
    /// was moved; one that cannot be moved stays where it is, and the log says why.
    /// </summary>
    internal static bool SetAside(string path, string kind, string reason, int kept, string thing, string none, ILog log)
    {
        var keeping = Keeping(kept, thing, none);
        try
        {
            var aside = MoveAside(path);
            log.Warning($"The {kind} file {reason}; it was moved to \"{aside}\" and {keeping}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The {kind} file {reason} and cannot be moved aside ({e.Message}); {keeping}.");
            return false;
        }
    }

    /// <summary>What is kept of a damaged file: the things read before the damage, or else what happens instead.</summary>
    internal static string Keeping(int kept, string thing, string none) => kept switch
    {
        0 => none,
        1 => $"the one {thing} read before the damage is kept",
        _ => $"the {kept} {thing}s read before the damage are kept",
    };

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>A data file that is not a regular file: a named pipe, a device or a socket.</summary>
internal sealed class NotAFileException(string path) : IOException($"\"{path}\" is not a regular file");

/// <summary>A data file larger than its reader takes.</summary>
internal sealed class FileTooLargeException(string path, long length, long limit)
    : IOException($"\"{path}\" holds {length} bytes, more than the {limit} it may")
{
    public long Length => length;
}
