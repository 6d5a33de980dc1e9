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
FileLog? log = null;
try
{
    if (!Display.IsAvailable(Environment.GetEnvironmentVariable))
    {
        Console.Error.WriteLine(Display.MissingMessage);
        return ExitCode.NoDisplay;
    }

    log = new FileLog(dataFolder, GameIdentity.LogFileName);
    if (!new GameWindow(options, dataFolder, log).Run())
    {
        Console.Error.WriteLine(Display.MissingMessage);
        return ExitCode.NoDisplay;
    }

    return ExitCode.Done;
}
catch (Exception e)
{
    // The details go to the log file alone; the player gets one line.
    log?.Dispose();
    using var crashLog = new FileLog(dataFolder, GameIdentity.LogFileName, TextWriter.Null);
    crashLog.Error("Quendle stopped because of an unexpected error.\n" + e);
    Console.Error.WriteLine($"Quendle stopped because of an unexpected error; details are in {crashLog.FilePath}.");
    return ExitCode.Crash;
}
finally
{
    log?.Dispose();
}
