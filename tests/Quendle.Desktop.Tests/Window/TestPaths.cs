namespace Quendle.Desktop.Tests;

/// <summary>Where the tests find the built game and leave their screenshots.</summary>
internal static class TestPaths
{
    /// <summary>The game's assembly, copied beside the tests by the project reference.</summary>
    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Quendle.dll");

    /// <summary>The repository's root: the first folder upwards that holds the solution.</summary>
    public static string RepositoryRoot
    {
        get
        {
            for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, "Quendle.slnx")))
                {
                    return d.FullName;
                }
            }

            throw new DirectoryNotFoundException("The repository root (with Quendle.slnx) is not above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>artifacts/screenshots under the repository root, made when missing.</summary>
    public static string Screenshots => Directory.CreateDirectory(Path.Combine(RepositoryRoot, "artifacts", "screenshots")).FullName;

    /// <summary>Skips a test that needs a window when no display can be reached.</summary>
    public static void SkipWithoutDisplay() =>
        Skip.IfNot(
            Display.IsAvailable(Environment.GetEnvironmentVariable),
            "No graphical display can be reached (DISPLAY is unset or its X server does not answer); run the tests under xvfb-run to include the window tests.");
}
