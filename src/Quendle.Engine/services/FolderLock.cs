namespace Quendle.Engine;

/// <summary>
/// An exclusive hold on a data folder: a lock file in it, opened with no sharing, which the
/// operating system locks (flock on Linux and macOS, a sharing mode on Windows) and lets go of
/// when the process ends, however it ends. A second hold on the same folder fails, from this
/// process or another. The lock file stays behind when the hold ends: deleting it could let two
/// holders in, one on the old file and one on a new one.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The name of the lock file in the folder.</summary>
    public const string FileName = "preferences.lock";

    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>The full path of the lock file.</summary>
    public string FilePath => _file.Name;

    /// <summary>
    /// Takes the folder, which must exist. Null when it cannot be taken: <paramref name="heldElsewhere"/>
    /// then says whether another holder has it, or else why the lock file could not be made.
    /// </summary>
    public static FolderLock? TryTake(string folder, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        try
        {
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            return new FolderLock(file);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            heldElsewhere = true;
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
        }

        return null;
    }

    /// <summary>Lets go of the folder.</summary>
    public void Dispose() => _file.Dispose();

    // Unix reports a taken lock as EWOULDBLOCK (11 on Linux, 35 on macOS); Windows as a sharing or lock violation.
    private static bool IsSharingViolation(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        return e is not FileNotFoundException and not DirectoryNotFoundException
            && (OperatingSystem.IsWindows() ? code is 32 or 33 : code is 11 or 35);
    }
}
