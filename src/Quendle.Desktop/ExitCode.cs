namespace Quendle.Desktop;

/// <summary>The process's exit codes.</summary>
internal static class ExitCode
{
    /// <summary>The game ended normally.</summary>
    public const int Done = 0;

    /// <summary>The game stopped on an unexpected error, written to the log.</summary>
    public const int Crash = 1;

    /// <summary>The command line was not understood.</summary>
    public const int Usage = 2;

    /// <summary>No graphical display could be reached.</summary>
    public const int NoDisplay = 3;

    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int AlreadyRunning = 4;
}
