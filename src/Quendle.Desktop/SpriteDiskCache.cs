using System.Buffers.Binary;
using System.IO.Compression;
using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>
/// Painted sprites kept on disk between runs, one file per sprite that names its pixels with a
/// cache key: the premultiplied pixels as uploaded, compressed, behind a small header (a mark,
/// the format's version, width and height). A file that is missing, short, damaged or of another
/// size is a miss, and the sprite is painted and written again; files are written to a temporary
/// name and renamed, so a reader never sees half of one. A key may name folders inside the cache's
/// before the file, "art/build/name", so that a whole family of files can be removed at once.
/// Safe from any thread. The folder may be deleted at any time; nothing but painting time is lost.
/// </summary>
internal sealed class SpriteDiskCache
{
    /// <summary>The file's first four bytes.</summary>
    internal static ReadOnlySpan<byte> Mark => "QSPR"u8;

    /// <summary>The version of the file layout; a file of another version is a miss.</summary>
    internal const ushort FormatVersion = 1;

    /// <summary>Bytes before the compressed pixels.</summary>
    internal const int HeaderLength = 16;

    private const string Extension = ".sprite";
    private const string TempExtension = ".tmp";

    // A temporary file this old is left from a run that stopped while writing it.
    private static readonly TimeSpan s_abandoned = TimeSpan.FromMinutes(5);

    private readonly ILog _log;
    private int _damageSaid;
    private int _writeFailed;

    private SpriteDiskCache(string folder, ILog log)
    {
        Folder = folder;
        _log = log;
    }

    /// <summary>The folder of the files.</summary>
    public string Folder { get; }

    /// <summary>The cache in the folder, made when missing; none, said once in the log, when it cannot be made.</summary>
    public static SpriteDiskCache? Open(string folder, ILog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new SpriteDiskCache(folder, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Pictures are not kept between runs: the folder \"{folder}\" cannot be made ({e.Message}).");
            return null;
        }
    }

    /// <summary>The file that holds the pixels of a key.</summary>
    public string PathOf(string key) => Path.Combine(Folder, key.Replace('/', Path.DirectorySeparatorChar) + Extension);

    /// <summary>
    /// Removes, on a worker thread, every folder inside the family folder but the one kept (the
    /// files of other builds), and temporary files left by runs that stopped while writing. Links
    /// are never followed; what cannot be removed stays, said once in the log. The kept folder's
    /// name is asked on the worker too, since working it out can take a while.
    /// </summary>
    public Task PruneInBackground(string family, Func<string> kept) => Task.Run(() => Prune(family, kept()));

    /// <summary>Removes what <see cref="PruneInBackground"/> removes, on the calling thread.</summary>
    internal void Prune(string family, string kept)
    {
        try
        {
            var root = new DirectoryInfo(Folder);
            var folder = new DirectoryInfo(Path.Combine(Folder, family));
            if (folder.Exists && folder.LinkTarget is null)
            {
                foreach (DirectoryInfo build in folder.EnumerateDirectories())
                {
                    if (build.Name != kept && build.LinkTarget is null)
                    {
                        build.Delete(recursive: true);
                    }
                }
            }

            DateTime before = DateTime.UtcNow - s_abandoned;
            var walk = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true };
            foreach (FileInfo temp in root.EnumerateFiles("*" + TempExtension, walk))
            {
                if (temp.LastWriteTimeUtc < before)
                {
                    temp.Delete();
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            _log.Warning($"Old kept sprites in \"{Folder}\" could not all be removed ({e.Message}).");
        }
    }

    /// <summary>Whether every sprite of the list that has a cache key has a file for it; those without a key are not asked for.</summary>
    public bool HoldsAll(IEnumerable<Sprite> sprites) => sprites.All(s => s.CacheKey is null || Holds(s));

    /// <summary>Whether the sprite has a key and a file for it (whether the file is whole is known only when it is read).</summary>
    public bool Holds(Sprite sprite) => KeyOf(sprite) is string key && File.Exists(PathOf(key));

    /// <summary>
    /// Fills the span, width × height × 4 bytes, with the sprite's pixels from its file; false, with
    /// the span's content undefined, when the sprite has no key or no good file.
    /// </summary>
    public bool TryRead(Sprite sprite, Span<byte> premultiplied)
    {
        if (KeyOf(sprite) is not string key)
        {
            return false;
        }

        string path = PathOf(key);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
            Span<byte> header = stackalloc byte[HeaderLength];
            file.ReadExactly(header);
            if (!header[..4].SequenceEqual(Mark)
                || BinaryPrimitives.ReadUInt16LittleEndian(header[4..]) != FormatVersion
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != sprite.Width
                || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != sprite.Height
                || premultiplied.Length != sprite.Width * sprite.Height * 4)
            {
                throw new InvalidDataException("its header does not fit the sprite");
            }

            using var pixels = new ZLibStream(file, CompressionMode.Decompress);
            pixels.ReadExactly(premultiplied);
            if (pixels.ReadByte() >= 0)
            {
                throw new InvalidDataException("it holds more pixels than the sprite");
            }

            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // EndOfStreamException, a damaged stream and an unreadable file alike: painted again and rewritten.
            if (Interlocked.Exchange(ref _damageSaid, 1) == 0)
            {
                _log.Warning($"The kept picture \"{path}\" could not be used ({e.Message}); it is drawn again.");
            }

            return false;
        }
    }

    /// <summary>
    /// Writes the sprite's pixels, width × height × 4 premultiplied bytes, to its file, when it has a
    /// key; a failure is said once in the log, and no more files are written in this run.
    /// </summary>
    public void Write(Sprite sprite, ReadOnlySpan<byte> premultiplied)
    {
        if (Volatile.Read(ref _writeFailed) != 0 || KeyOf(sprite) is not string key)
        {
            return;
        }

        string path = PathOf(key);
        string temp = TemporaryFor(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096))
            {
                Span<byte> header = stackalloc byte[HeaderLength];
                header.Clear();
                Mark.CopyTo(header);
                BinaryPrimitives.WriteUInt16LittleEndian(header[4..], FormatVersion);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], sprite.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], sprite.Height);
                file.Write(header);
                using var pixels = new ZLibStream(file, CompressionLevel.Optimal);
                pixels.Write(premultiplied);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0)
            {
                _log.Warning($"Pictures are not kept between runs: \"{path}\" could not be written ({e.Message}).");
            }
        }
    }

    // The sprite's key when it is a few plain names (letters, digits, dots, dashes and underscores,
    // not starting with a dot) joined by slashes, else none: no key reaches outside the folder.
    private static string? KeyOf(Sprite sprite)
    {
        string? key = sprite.CacheKey?.Invoke();
        return key is { Length: > 0 and <= 200 } && key.Split('/') is { Length: <= 3 } names && names.All(IsPlainName) ? key : null;
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name[0] != '.' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    /// <summary>
    /// The name a file of the cache is written under before it is renamed into place: this process's
    /// and thread's own, so that writers never share one; one left behind is pruned at a later start.
    /// </summary>
    internal static string TemporaryFor(string path) => $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{TempExtension}";

    /// <summary>Removes a temporary file after a failed write; one that cannot be removed is pruned at a later start.</summary>
    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next write of the same file replaces it, and pruning removes it.
        }
    }
}
