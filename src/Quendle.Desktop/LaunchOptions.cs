using System.Globalization;

namespace Quendle.Desktop;

/// <summary>What the command line asked for. Every option is for development and testing; a player starts the game bare.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The usage text printed by --help and after a mistake.</summary>
    public const string Usage = """
        Usage: Quendle [options]
          --scene NAME        start at the named scene instead of the preloader; names are
                              case-sensitive, such as Home, Main or About (an unknown name
                              opens the preloader, and the log lists the names)
          --picture ID        start with a picture already chosen, Th_1_Pic_1 to Th_10_Pic_20;
                              --scene Main without it plays Th_1_Pic_1
          --frames N          quit after N frames
          --screenshot PATH   save the last drawn frame as a PNG file when quitting
          --data-dir DIR      keep preferences, settings, the log and screenshots in DIR
          --help              show this text
        """;

    /// <summary>The scene to open first, or none for the game's own first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>A picture to choose before the first scene opens.</summary>
    public string? Picture { get; init; }

    /// <summary>Frames to run before quitting, or none to run until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame when quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The data folder, or none for the user's usual one.</summary>
    public string? DataDir { get; init; }

    /// <summary>Whether only the usage text was asked for.</summary>
    public bool Help { get; init; }

    /// <summary>Reads the arguments; a mistake comes back as an error sentence and no options.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }

            if (name is not ("--scene" or "--picture" or "--frames" or "--screenshot" or "--data-dir"))
            {
                error = $"Unknown option \"{name}\".";
                return null;
            }

            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            {
                error = $"The option {name} needs a value.";
                return null;
            }

            string value = args[++i];
            switch (name)
            {
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--picture":
                    options = options with { Picture = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                default:
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"The option --frames needs a whole number of at least 1, not \"{value}\".";
                        return null;
                    }

                    options = options with { Frames = frames };
                    break;
            }
        }

        return options;
    }
}
