using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The answer check of the play scene: the big tick button beside the slots, which glows and
/// bounces once enough letters are down, and the reminder panel that drops from above the
/// screen when the tick is pressed too early, with its OK button.
/// </summary>
public static class MainCheck
{
    /// <summary>Where the check button stands, in canvas pixels.</summary>
    public static readonly Vector2 CheckButton = new(1190f, 440f);

    /// <summary>The canvas height at which the reminder panel rests, above the top of the screen.</summary>
    public const float PanelRestY = -230f;

    /// <summary>Builds the check for the scene's nine letter pieces; the nine slots "Pos_1" to "Pos_9" must stand already.</summary>
    public static Correction Build(World world, GameObject[] letters)
    {
        Correction check = world.Create("Correction").Add<Correction>();
        for (int k = 1; k <= 9; k++)
        {
            check.L[k - 1] = letters[k - 1];
            check.Pos[k - 1] = world.Find("Pos_" + k) ?? throw new InvalidOperationException($"The play scene needs the slot \"Pos_{k}\" before its check.");
        }

        // The rest marker stands above the middle of the screen, where the panel drops.
        check.Position_1 = Ui.Node(world, "Position_1", null, 640f, PanelRestY);
        check.Pause_Panel = ReminderPanel(world, check);
        check.AS_Panel_Alert = check.Pause_Panel.Add<AudioSource>();
        check.AS_Panel_Alert.Clip = Sounds.Alert;

        UiImage glow = Ui.Image(world, "Check_Glow", null, CheckButton.X, CheckButton.Y, 200f, 200f, ResultArt.SoftGlow(), 38, new Rgba(255, 236, 120, 0));
        UiButton button = Ui.IconButton(world, AnswerNames.CheckButton, null, CheckButton.X, CheckButton.Y, 124f, Palette.Green, IconKind.Check, 40);
        button.OnClick(check.Letters_Count_Checker).OnClick(check.Correction_Selector).OnClick(check.Answer_Validation);
        CheckButtonCue cue = button.GameObject.Add<CheckButtonCue>();
        cue.Glow = glow;
        return check;
    }

    // The panel and everything on it are laid out at its rest height, then moved as one.
    private static GameObject ReminderPanel(World world, Correction check)
    {
        const float y = PanelRestY;
        UiImage panel = Ui.Image(world, AnswerNames.ReminderPanel, null, 640f, y, 640f, 360f, Art.Panel(Palette.Blue), 70);

        // Clicks on the panel stop at the panel.
        panel.RaycastTarget = true;
        GameObject p = panel.GameObject;
        Ui.Text(world, "Reminder_Title", p, 640f, y - 112f, "More letters, please!", 46f, 73, Palette.LabelOn(Palette.Blue), shadow: false, width: 580f, boxHeight: 60f);
        for (int n = 1; n <= MainScene.Steps; n++)
        {
            float x = 640f + ((n - 2) * 96f);
            Ui.Image(world, "Reminder_Slot_" + n, p, x, y, 84f, 84f, Art.Slot(), 71);
            Ui.Image(world, "Reminder_Number_" + n, p, x, y, 58f, 58f, Art.StepNumber(n, true), 72);
        }

        Ui.Button(world, AnswerNames.ReminderOk, p, 640f, y + 112f, 220f, 84f, Palette.Green, "OK", 73).OnClick(check.Move_Up_Reminder_Panel);
        return panel.GameObject;
    }
}
