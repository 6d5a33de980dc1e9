using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The answer check of the play scene. Every frame it refreshes whether enough letters have been
/// played for a judgement and which routine judges the selected picture's word. The check
/// control drops the reminder panel with its alert when fewer than three letters were played,
/// or judges the played letters and turns the verdict into points or a lost life and the next
/// screen. A press counts only while the play stands still: the truck parked with no trip
/// waiting and no letter falling; at any other moment it is ignored.
/// </summary>
public sealed class Correction : Component, ICreated, IStarted, IFrameUpdate
{
    /// <summary>Verdict of the last judging: 1 the word was spelled right, 0 wrong or no verdict.</summary>
    public static int Correct_Answer;

    /// <summary>1 when at least three letters had been played at the last refresh.</summary>
    public static int CanCorrect;

    /// <summary>The judging key of the selected picture: its word in upper case when a letter repeats, else its length.</summary>
    public static string Correction_Index = "";

    /// <summary>Marks the reminder panel's rest height, above the middle of the screen.</summary>
    public GameObject Position_1 = null!;

    /// <summary>The reminder panel.</summary>
    public GameObject Pause_Panel = null!;

    /// <summary>The reminder panel's alert.</summary>
    public AudioSource AS_Panel_Alert = null!;

    /// <summary>The nine letter pieces, L1 first: piece i shows the i-th of the picture's letters.</summary>
    public GameObject[] L = new GameObject[9];

    /// <summary>The nine answer slots, Pos_1 first: the k-th played letter is parked on slot k.</summary>
    public GameObject[] Pos = new GameObject[9];

    private readonly Vector3[] _pieces = new Vector3[9];
    private readonly Vector3[] _slots = new Vector3[9];

    // Set by a judging of this picture's word in the current press; the validation acts only after one.
    private bool _judged;

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(L), L, 9);
        SceneChecks.Require(this, nameof(Pos), Pos, 9);
        SceneChecks.Require(this, nameof(Position_1), Position_1);
        SceneChecks.Require(this, nameof(Pause_Panel), Pause_Panel);
        SceneChecks.Require(this, nameof(AS_Panel_Alert), AS_Panel_Alert);
    }

    /// <inheritdoc/>
    public void OnStart() => CanCorrect = 0;

    /// <inheritdoc/>
    public void OnFrame()
    {
        RefreshReadiness();
        if (JudgingRoutines.TryKeyOf(GameManager.SelectedGame, out string key))
        {
            Correction_Index = key;
        }
    }

    /// <summary>Drops the reminder panel when at most two letters were played and the play stands still.</summary>
    public void Letters_Count_Checker()
    {
        if (PlayStandsStill() && GameManager.TotalPlayedLetters <= 2)
        {
            Move_Down_Reminder_Panel();
        }
    }

    /// <summary>Judges the played letters with the routine of the selected picture's key.</summary>
    public void Correction_Selector()
    {
        _judged = false;
        if (!PlayStandsStill() || GameManager.Lives <= 0)
        {
            return;
        }

        // Only this picture's own word is judged: a name that matches no picture judges nothing.
        if (!JudgingRoutines.TryKeyOf(GameManager.SelectedGame, out string key))
        {
            return;
        }

        RefreshReadiness();
        Correction_Index = key;
        if (JudgingRoutines.TryRoutineOf(key, out string routine))
        {
            _judged = Run(routine);
        }
    }

    /// <summary>Turns the verdict of this press's judging into five points or a lost life, and the next screen half a second later.</summary>
    public void Answer_Validation()
    {
        bool judged = _judged;
        _judged = false;
        if (!judged || !PlayStandsStill() || GameManager.Lives <= 0)
        {
            return;
        }

        if (CanCorrect == 1 && Correct_Answer == 1)
        {
            GameManager.Score += 5;
            GameManager.TotalPlayedLetters = 0;
            GameManager.Letter_Counter = 0;
            CanCorrect = 0;
            Correct_Answer = 0;
            DelayedSceneChange.Start(this, LoadScene(SceneNames.Good_Answer, 0.5f));
        }

        if (CanCorrect == 1 && Correct_Answer == 0)
        {
            int lives = GameManager.Lives;
            GameManager.Lives = Math.Max(0, lives - 1);
            GameManager.TotalPlayedLetters = 0;
            GameManager.Letter_Counter = 0;
            CanCorrect = 0;
            DelayedSceneChange.Start(this, LoadScene(lives < 2 ? SceneNames.GameOver : SceneNames.Bad_Answer, 0.5f));
        }
    }

    /// <summary>Lifts the reminder panel back to its rest height.</summary>
    public void Move_Up_Reminder_Panel() =>
        World.Tweens.MoveTo(Pause_Panel, new Vector3(Position_1.Position.X, Position_1.Position.Y, 0f), 1.0f, Ease.SineInOut);

    /// <summary>
    /// Runs a judging routine by name, as the key would select it; false for a name that is not a
    /// routine. A routine judges only while the readiness flag is up, and writes its verdict with a
    /// log line unless the count of played letters is not its word's.
    /// </summary>
    public bool Run(string routine)
    {
        if (routine == JudgingRoutines.Test_Letters_Correction)
        {
            if (CanCorrect == 1)
            {
                Write(GameManager.TotalPlayedLetters == 1 ? Verdict.Right : Verdict.Wrong);
            }

            return true;
        }

        if (!JudgingRoutines.TryWordOf(routine, out string word))
        {
            return false;
        }

        if (CanCorrect == 1)
        {
            for (int k = 0; k < 9; k++)
            {
                _pieces[k] = L[k].Position;
                _slots[k] = Pos[k].Position;
            }

            Write(JudgingRule.Judge(word, _pieces, _slots, GameManager.TotalPlayedLetters));
        }

        return true;
    }

    /// <summary>The delayed scene change of this component.</summary>
    public IEnumerator<Wait> LoadScene(string _name, float _delay) => DelayedSceneChange.LoadScene(World, _name, _delay);

    /// <summary>Puts the statics back to their values at process start.</summary>
    public static void RestoreProcessStart()
    {
        Correct_Answer = 0;
        CanCorrect = 0;
        Correction_Index = "";
    }

    private void Move_Down_Reminder_Panel()
    {
        World.Tweens.MoveTo(Pause_Panel, new Vector3(Position_1.Position.X, 0f, 0f), 1.0f, Ease.SineInOut);
        AS_Panel_Alert.Play();
    }

    private static void RefreshReadiness()
    {
        if (GameManager.TruckIsParcked == 1 && GameManager.Playing_Letter == 0)
        {
            CanCorrect = GameManager.TotalPlayedLetters >= 3 ? 1 : 0;
        }
    }

    private void Write(Verdict verdict)
    {
        if (verdict == Verdict.Right)
        {
            Log.Info("Good Answer");
            Correct_Answer = 1;
        }
        else if (verdict == Verdict.Wrong)
        {
            Log.Info("Bad Answer");
            Correct_Answer = 0;
        }
    }

    // The truck stands at its buffer with no trip asked for, and no letter is on its way down.
    private static bool PlayStandsStill() =>
        GameManager.TruckIsParcked == 1 && GameManager.Playing_Letter == 0 && GameManager.Truck_Reminder == 0;
}
