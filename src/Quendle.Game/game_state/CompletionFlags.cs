namespace Quendle.Game;

/// <summary>
/// The solved flags of the pictures, declared for twelve themes of twenty pictures and named
/// "Th_&lt;T&gt;_pic_&lt;P&gt;_Completed" in theme-major order. Only themes 1 to 10 are played.
/// </summary>
public sealed class CompletionFlags
{
    /// <summary>Themes the flags are declared for.</summary>
    public const int DeclaredThemes = 12;

    /// <summary>Pictures per theme.</summary>
    public const int PicturesPerTheme = 20;

    private readonly int[] _flags = new int[DeclaredThemes * PicturesPerTheme];

    /// <summary>The flag of picture p of theme t, 0 or 1.</summary>
    public int this[int theme, int picture]
    {
        get => _flags[Index(theme, picture)];
        set => _flags[Index(theme, picture)] = value;
    }

    /// <summary>The flag by its field name, such as "Th_3_pic_12_Completed".</summary>
    public int this[string name]
    {
        get => _flags[IndexOf(name)];
        set => _flags[IndexOf(name)] = value;
    }

    /// <summary>The 240 field names in declaration order.</summary>
    public static IEnumerable<string> Names
    {
        get
        {
            for (int t = 1; t <= DeclaredThemes; t++)
            {
                for (int p = 1; p <= PicturesPerTheme; p++)
                {
                    yield return NameOf(t, p);
                }
            }
        }
    }

    /// <summary>The field name of a flag.</summary>
    public static string NameOf(int theme, int picture) => $"Th_{theme}_pic_{picture}_Completed";

    /// <summary>Sets every flag to 0, themes 11 and 12 included.</summary>
    public void ClearAll() => Array.Clear(_flags);

    private static int Index(int theme, int picture)
    {
        if (theme is < 1 or > DeclaredThemes || picture is < 1 or > PicturesPerTheme)
        {
            throw new ArgumentOutOfRangeException(nameof(theme), $"There is no completion flag for theme {theme}, picture {picture}.");
        }

        return ((theme - 1) * PicturesPerTheme) + (picture - 1);
    }

    private static int IndexOf(string name)
    {
        string[] parts = name.Split('_');
        if (parts.Length == 5 && parts[0] == "Th" && parts[2] == "pic" && parts[4] == "Completed"
            && int.TryParse(parts[1], out int t) && int.TryParse(parts[3], out int p)
            && NameOf(t, p) == name)
        {
            return Index(t, p);
        }

        throw new ArgumentException($"'{name}' is not the name of a completion flag.", nameof(name));
    }
}
