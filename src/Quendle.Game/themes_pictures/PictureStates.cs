namespace Quendle.Game;

/// <summary>
/// The state of each of the two hundred pictures ("Locked", "Open" or "Validated"), keyed by
/// theme and picture: picture 1 of each theme starts open, the others locked.
/// </summary>
public static class PictureStates
{
    /// <summary>A picture that cannot be played yet.</summary>
    public const string Locked = "Locked";

    /// <summary>A picture that can be played.</summary>
    public const string Open = "Open";

    /// <summary>A solved picture.</summary>
    public const string Validated = "Validated";

    /// <summary>Number of themes with pictures.</summary>
    public const int Themes = 10;

    /// <summary>Pictures per theme.</summary>
    public const int Pictures = 20;

    private static readonly string[] States = new string[Themes * Pictures];

    static PictureStates() => RestoreStart();

    /// <summary>The state of picture p of theme t.</summary>
    public static string Get(int theme, int picture) => States[Index(theme, picture)];

    /// <summary>Sets the state of picture p of theme t.</summary>
    public static void Set(int theme, int picture, string state) => States[Index(theme, picture)] = state;

    /// <summary>The state a picture has when the process starts.</summary>
    public static string StartState(int picture) => picture == 1 ? Open : Locked;

    /// <summary>Writes the start states back, theme by theme, picture by picture.</summary>
    public static void RestoreStart()
    {
        for (int t = 1; t <= Themes; t++)
        {
            for (int p = 1; p <= Pictures; p++)
            {
                Set(t, p, StartState(p));
            }
        }
    }

    private static int Index(int theme, int picture)
    {
        if (theme is < 1 or > Themes || picture is < 1 or > Pictures)
        {
            throw new ArgumentOutOfRangeException(nameof(theme), $"There is no picture {picture} in theme {theme}.");
        }

        return ((theme - 1) * Pictures) + (picture - 1);
    }
}
