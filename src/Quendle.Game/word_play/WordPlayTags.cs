namespace Quendle.Game;

/// <summary>Tags, object names and tween ids of the play scene.</summary>
public static class WordPlayTags
{
    /// <summary>The tag of the nine letter pieces.</summary>
    public const string Letter = "Letter";

    /// <summary>The drop zone's wing tween.</summary>
    public const string Wing_Rotation = "Wing_Rotation";

    /// <summary>The parking buffer of the truck.</summary>
    public const string Buffer = "P0";

    private static readonly string[] MoveSteps = Numbered("Move_Step_", 0, 9);
    private static readonly string[] BarNames = Numbered("Bar", 1, 8);
    private static readonly string[] BarBacks = Numbered("Bar", 1, 8, "_Back");
    private static readonly string[] StopNames = Numbered("P", 1, 8);
    private static readonly string[] LetterNames = Numbered("Letter_", 1, 9);
    private static readonly string[] SlotNames = Numbered("L", 1, 9);

    /// <summary>"Move_Step_&lt;k&gt;" for k from 0 to 9.</summary>
    public static string Move_Step(int k) => MoveSteps[k];

    /// <summary>"Bar&lt;k&gt;" for k from 1 to 8: the bar object and its tween.</summary>
    public static string Bar(int k) => BarNames[k - 1];

    /// <summary>"Bar&lt;k&gt;_Back" for k from 1 to 8.</summary>
    public static string Bar_Back(int k) => BarBacks[k - 1];

    /// <summary>"P&lt;k&gt;" for k from 1 to 8: the truck's stops.</summary>
    public static string Stop(int k) => StopNames[k - 1];

    /// <summary>"Letter_&lt;k&gt;" for k from 1 to 9: the letter pieces' object names.</summary>
    public static string LetterObject(int k) => LetterNames[k - 1];

    /// <summary>"L&lt;k&gt;" for k from 1 to 9: the letter pieces' slot names.</summary>
    public static string LetterSlot(int k) => SlotNames[k - 1];

    private static string[] Numbered(string prefix, int from, int to, string suffix = "")
    {
        var names = new string[to - from + 1];
        for (int k = from; k <= to; k++)
        {
            names[k - from] = prefix + k.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
        }

        return names;
    }
}
