using System.Diagnostics;

namespace Quendle.Desktop.Tests;

/// <summary>What a run of the game's process left behind.</summary>
internal sealed record GameRun(int ExitCode, string Output, string Errors)
{
    /// <summary>Standard output and standard error together.</summary>
    public string AllText => Output + Errors;
}

/// <summary>Runs the built game in a process of its own, as a player's shell would.</summary>
internal static class BuiltGame
{
    /// <summary>Runs the game with the arguments, removing the named environment variables and setting others, and waits for it to end.</summary>
    public static GameRun Run(IEnumerable<string> args, IEnumerable<string>? unsetEnvironment = null, int timeoutSeconds = 120, IReadOnlyDictionary<string, string>? setEnvironment = null)
    {
        using var process = Start(args, unsetEnvironment, setEnvironment);
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {timeoutSeconds} s.\n{output.Result}\n{errors.Result}");
        }

        process.WaitForExit();
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game with the arguments and leaves it running; its output and errors are redirected for the caller to read.</summary>
    public static Process Start(IEnumerable<string> args, IEnumerable<string>? unsetEnvironment = null, IReadOnlyDictionary<string, string>? setEnvironment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(TestPaths.GameAssembly);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (string name in unsetEnvironment ?? [])
        {
            start.Environment.Remove(name);
        }

        foreach ((string name, string value) in setEnvironment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The game's process did not start.");
    }
}
