namespace Quendle.Game;

/// <summary>Object names of the answer check and the result screens.</summary>
public static class AnswerNames
{
    /// <summary>The check button of the play scene.</summary>
    public const string CheckButton = "Btn_Check";

    /// <summary>The reminder panel.</summary>
    public const string ReminderPanel = "Pause_Panel";

    /// <summary>The reminder panel's OK button.</summary>
    public const string ReminderOk = "Btn_Reminder_OK";

    /// <summary>The return button of the good-answer and bad-answer screens.</summary>
    public const string Return = "Btn_Return";

    /// <summary>The game-over screen's way on to a new game.</summary>
    public const string NewGame = "Btn_New_Game";

    /// <summary>The game-over screen's score text.</summary>
    public const string ScoreText = "Current_Score_Text";
}
