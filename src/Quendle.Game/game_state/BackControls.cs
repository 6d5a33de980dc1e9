using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Each screen's way back, which the back key (Escape) taps as a tap would: the control that
/// leads back or home (on Home the quit button, which asks first), and the closes of the panels
/// that stand over a screen, which answer while they are shown. The loading screen has none.
/// </summary>
public static class BackControls
{
    /// <summary>A control the back key taps; with a condition, only while that object is shown.</summary>
    public readonly record struct Way(string Control, string? While = null);

    private static readonly Way[] s_home = [new("Back")];

    private static readonly Dictionary<string, Way[]> s_ways = new(StringComparer.Ordinal)
    {
        [SceneNames.Home] = [new("Btn_Quit")],
        [SceneNames.Menu_1] = [new("Btn_Home")],
        [SceneNames.Menu_2] = [new("Btn_Back"), new("Btn_Reset_No")],
        [SceneNames.Main] = [new(MainScene.BackButton), new("Btn_Pause", While: "Pause_Shade"), new(AnswerNames.ReminderOk)],
        [SceneNames.Good_Answer] = [new(AnswerNames.Return)],
        [SceneNames.Bad_Answer] = [new(AnswerNames.Return)],
        [SceneNames.GameOver] = [new(AnswerNames.NewGame)],
        [SceneNames.Reward] = [new("Btn_Reward")],
        [SceneNames.ScoreBeaten] = [new("Btn_Themes")],
        [SceneNames.ScoresBoard] = [new("Btn_Home"), new("Wipe_No")],
        [SceneNames.BestPlayer] = [new("Btn_Home"), new("Wipe_No")],
        [SceneNames.About] = [new("Back"), new("Btn_Credits_Close")],
        [SceneNames.Exit] = [new("No")],
        [SceneNames.Menu_GPGS] = s_home,
        [SceneNames.Achievements] = s_home,
        [SceneNames.Submit_Score] = s_home,
        [SceneNames.FullGameBeaten] = s_home,
        [SceneNames.Ball_Play] = [new("Btn_Home")],
        [SceneNames.Ball_Menu] = [new("Btn_Play")],
    };

    /// <summary>The ways back of a scene, the screen's own first; none for a scene without.</summary>
    public static IReadOnlyList<Way> Of(string scene) => s_ways.TryGetValue(scene, out Way[]? ways) ? ways : [];

    /// <summary>
    /// Marks the just-built scene's ways back for the back key. A scene built in place of the
    /// game's own (a test's stand-in) may lack them; a test checks that the game's scenes have all.
    /// </summary>
    public static void Mark(World world, string scene)
    {
        foreach (Way way in Of(scene))
        {
            GameObject? control = world.Find(way.Control);
            GameObject? condition = way.While is null ? null : world.Find(way.While);
            if (control is not null && (way.While is null || condition is not null))
            {
                control.Add<BackControl>().While = condition;
            }
        }
    }
}
