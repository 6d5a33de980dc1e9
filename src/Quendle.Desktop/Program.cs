using System.Globalization;
using Quendle.Desktop;
using Quendle.Engine;
using Quendle.Game;

// The game reads and writes numbers the same way on every machine.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

LaunchOptions? options = LaunchOptions.Parse(args, out string? mistake);
if (options is null)
{
    Console.Error.WriteLine(mistake);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return ExitCode.Usage;
}

if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return ExitCode.Done;
}

string dataFolder = DataFolders.UserData(GameIdentity.Name, options.DataDir);
string? unwritable = null;
FileLog? log = null;
FolderLock? folderLock = null;
try
{
    if (Display.Problem(Environment.GetEnvironmentVariable) is string noWindow)
    {
        Console.Error.WriteLine(noWindow);
        return ExitCode.NoDisplay;
    }

    // One copy of the game at a time keeps the data folder: a second one would write its own
    // record table over the first one's. The lock goes with the process, however it ends.
    folderLock = FolderLock.TryTake(dataFolder, out bool alreadyRunning, out _);
    if (alreadyRunning)
    {
        Console.Error.WriteLine($"Quendle is already running with the data folder \"{dataFolder}\"; close it before starting the game again.");
        RunningNotice.Show(Math.Min(options.Frames ?? RunningNotice.Frames, RunningNotice.Frames), options.ScreenshotPath);
        return ExitCode.AlreadyRunning;
    }

    // An unwritable folder is said once here; the log, the settings and the preferences then
    // keep to memory without a word of their own.
    unwritable = DataFolders.WhyNotWritable(dataFolder);
    log = new FileLog(unwritable is null ? dataFolder : null, GameIdentity.LogFileName);
    if (unwritable is not null)
    {
        log.Warning($"The data folder \"{dataFolder}\" cannot be written ({unwritable}), so the preferences and the settings last only until the game closes and the log goes to standard error alone.");
    }

    if (!new GameWindow(options, dataFolder, log) { DataFolderWritable = unwritable is null, DataFolderLock = folderLock }.Run())
    {
        Console.Error.WriteLine(Display.MissingMessage);
        return ExitCode.NoDisplay;
    }

    return ExitCode.Done;
}
catch (Exception e)
{
    // The details go to the log file alone and the player gets one line; with no log file to
    // hold them, they go to standard error.
    log?.Dispose();
    using var crashLog = new FileLog(unwritable is null ? dataFolder : null, GameIdentity.LogFileName, TextWriter.Null);
    crashLog.Error("Quendle stopped because of an unexpected error.\n" + e);
    Console.Error.WriteLine(crashLog.IsWritingFile
        ? $"Quendle stopped because of an unexpected error; details are in {crashLog.FilePath}."
        : $"Quendle stopped because of an unexpected error.\n{e}");
    return ExitCode.Crash;
}
finally
{
    log?.Dispose();
    folderLock?.Dispose();
}
