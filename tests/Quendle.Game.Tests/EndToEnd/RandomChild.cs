using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>
/// A child at the game, choosing at random what to do next from what the screen offers: the
/// controls it finds in the scene (most often one that the pointer really reaches there), the
/// control that leads on into the play more often than the others, taps and drags anywhere,
/// keys and typed text, and waits. On the play screen it mostly spells: it waits for the truck,
/// spins the wheel until a letter (nearly always the word's next one) stands in the drop zone, taps it,
/// and presses the check once the word seems complete; in the ball play it mostly follows the
/// ball with the paddle and shoots.
/// </summary>
internal sealed class RandomChild(RandomGame run)
{
    // The controls that lead on, by scene: the way into the word play and the ball play, back from the result screens.
    private static readonly Dictionary<string, string[]> s_onwards = new(StringComparer.Ordinal)
    {
        [SceneNames.Menu_1] = ["Btn_Go", "Btn_Go", "Btn_Right"],
        [SceneNames.Good_Answer] = [AnswerNames.Return],
        [SceneNames.Bad_Answer] = [AnswerNames.Return],
        [SceneNames.GameOver] = ["Btn_Watch_Video", AnswerNames.NewGame],
        [SceneNames.Reward] = ["Btn_Reward"],
        [SceneNames.ScoreBeaten] = ["BestPlayerName", "BestPlayerName", "Save_Name", "Save_Name", "Save_Name", "Btn_Themes", "Btn_Board"],
        [SceneNames.ScoresBoard] = ["Btn_Home"],
        [SceneNames.BestPlayer] = ["Btn_Home"],
        [SceneNames.About] = ["Back", "Back", "Btn_More_Games"],
        [SceneNames.Exit] = ["No", "Yes"],
        [SceneNames.Achievements] = ["Back"],
        [SceneNames.Menu_GPGS] = ["Back"],
        [SceneNames.Submit_Score] = ["Back"],
        [SceneNames.FullGameBeaten] = ["Back"],
        [SceneNames.Ball_Menu] = ["Btn_Play", "Btn_Stop_Balloon", "Btn_Ball_2"],
    };

    private static readonly string[] s_names = ["Ana", "Bob", "Zoë", "Lina the Great", "  Tom  ", "李小龙", "😀😀😀", "a\nb", "x", "Mama\u0007", "Ünal", "Jo-Jo", "abcdefghijklmnopq"];
    private static readonly Key[] s_keys = [Key.Enter, Key.Backspace, Key.Delete, Key.Escape, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home];

    public int LettersPlayed { get; private set; }

    public int ChecksPressed { get; private set; }

    /// <summary>How often the child tapped each named control.</summary>
    public Dictionary<string, int> Taps { get; } = new(StringComparer.Ordinal);

    /// <summary>How often the good answer's picture was carried, and how often it landed in its disc.</summary>
    public (int Carried, int Landed) Stickers { get; private set; }

    private Random Random => run.Random;

    // The run's high score beats the board and has not been entered yet.
    private bool RecordWaits =>
        GameManager.HighScore > 0 && !RecordTable.IsEntered(GameManager.HighScore) && GameManager.HighScore >= run.Game.Preferences.GetInt(PreferenceKeys.HighScore);

    private World World => run.World;

    /// <summary>Does one thing, which takes one frame or many.</summary>
    public void Act()
    {
        switch (run.Scene)
        {
            case SceneNames.Main:
                PlayWords();
                break;
            case SceneNames.Ball_Play:
                PlayBall();
                break;
            case SceneNames.Preloader:
                run.Wait(1 + Random.Next(30));
                break;
            default:
                UseMenu();
                break;
        }
    }

    private void PlayWords()
    {
        if (World.Time.TimeScale == 0f && Random.Next(3) == 0)
        {
            TapNamed("Btn_Pause");
            return;
        }

        // Mostly the child waits for the falling letter and the truck before it decides what next.
        if (Random.Next(100) < 80)
        {
            WaitUntilStill();
        }

        int played = GameManager.TotalPlayedLetters;
        int length = PictureWordTable.TryFind(GameManager.SelectedGame, out PictureWord row) ? row.Word.Length : 9;
        int roll = Random.Next(100);
        if ((played >= length && roll < 85) || roll < 2)
        {
            WaitUntilStill();
            TapNamed(AnswerNames.CheckButton);
        }
        else if (roll < 62)
        {
            SpellNext(row);
        }
        else if (roll < 70)
        {
            Romp();
        }
        else if (roll < 76)
        {
            TapControl();
        }
        else if (roll < 78)
        {
            Keys();
        }
        else
        {
            run.Wait(1 + Random.Next(60));
        }
    }

    // Waits for the truck as a child would, then brings a letter to the drop zone and taps it.
    private void SpellNext(PictureWord row)
    {
        WaitUntilStill();
        int played = GameManager.TotalPlayedLetters;
        if (run.Scene != SceneNames.Main || GameManager.TotalPlayedLetters >= 9)
        {
            return;
        }

        // A panel over the wheel or the drop zone (the reminder, the time-over notice) is dealt
        // with first, with one of the controls that can be reached.
        Vector2 hub = PointOf("Wheel");
        Vector2 zone = hub + new Vector2(Vector2.Distance(hub, PointOf("Letter_1")), 0f);
        if (!Reachable(run.Game.Find("Wheel")) || (World.HitTest(zone) is { } over && World.CanvasOf(over) is not null))
        {
            TapControl();
            return;
        }

        GameObject? letter = null;
        if (Random.Next(100) < 92 && row.Word is { } word && played < word.Length)
        {
            letter = PieceShowing(row, word[played], prefer: played + 1);
        }

        letter ??= PieceShowing(row, null, prefer: 1 + Random.Next(9));
        if (letter is null)
        {
            return;
        }

        run.Did($"spells with {letter.Name}");
        SpinToDropZone(letter);
        if (run.Scene == SceneNames.Main)
        {
            LettersPlayed++;
            run.Tap(World.CanvasPointOf(letter));
        }
    }

    // A piece on the wheel that shows the letter (any letter for none), the preferred one first.
    private GameObject? PieceShowing(PictureWord row, char? letter, int prefer)
    {
        for (int i = 0; i < 9; i++)
        {
            int k = 1 + ((prefer - 1 + i) % 9);
            GameObject piece = run.Game.Letter(k);
            if (piece.Require<Letter_Manager>().IsOnWheel && (letter is null || row.Letters[k - 1] == letter))
            {
                return piece;
            }
        }

        return null;
    }

    private void SpinToDropZone(GameObject letter)
    {
        GameObject wheel = run.Game.Find("Wheel");
        Vector2 pointer = World.CanvasPointOf(wheel);
        run.Press(pointer);
        for (int i = 0; i < 600 && run.Scene == SceneNames.Main && run.Game.NextSpinPointer(letter, pointer) is Vector2 next; i++)
        {
            pointer = next;
            run.MoveTo(pointer);
        }

        run.Wait(30 + Random.Next(90));
        run.Release(pointer);
        run.Wait(1 + Random.Next(8));
    }

    private void WaitUntilStill()
    {
        for (int i = 0; i < 1500 && run.Scene == SceneNames.Main && World.Time.TimeScale > 0f; i++)
        {
            if (GameManager.Playing_Letter == 0 && GameManager.TruckIsParcked == 1 && GameManager.Truck_Reminder == 0)
            {
                return;
            }

            run.Step();
        }
    }

    // What a child does besides spelling: taps and drags anywhere, bursts on the shoot button, the restart, the way back, the spring, the pause.
    private void Romp()
    {
        int roll = Random.Next(100);
        if (roll < 25)
        {
            run.Tap(AnyPoint());
        }
        else if (roll < 45)
        {
            run.Tap(PointOf("Letter_" + (1 + Random.Next(9))));
        }
        else if (roll < 60)
        {
            for (int i = Random.Next(4); i >= 0; i--)
            {
                TapNamed("Btn_Shoot");
                run.Checks.Watch.Pushed();
            }
        }
        else if (roll < 62)
        {
            TapNamed("Btn_Restart");
        }
        else if (roll < 63)
        {
            TapNamed(MainScene.BackButton);
        }
        else if (roll < 70)
        {
            TapNamed(Random.Next(2) == 0 ? "Spring_1_Head" : "Spring_1_Finger");
        }
        else if (roll < 72)
        {
            TapNamed("Btn_Pause");
        }
        else if (roll < 90)
        {
            Vector2 hub = PointOf("Wheel");
            run.Drag(hub, hub + new Vector2(Random.Next(-60, 61), Random.Next(-300, 301)), 2 + Random.Next(40));
        }
        else
        {
            run.Drag(PointOf("Letter_" + (1 + Random.Next(9))), AnyPoint(), 2 + Random.Next(20));
        }
    }

    private void PlayBall()
    {
        int roll = Random.Next(100);
        if (roll < 40)
        {
            // Follows the ball, now closely, now sloppily, and now and then not at all.
            int frames = 20 + Random.Next(200);
            float error = Random.Next(4) == 0 ? 200f : 30f;
            for (int i = 0; i < frames && run.Scene == SceneNames.Ball_Play; i++)
            {
                float x = World.Find("Ball") is { } ball ? World.CanvasPointOf(ball).X : 640f;
                run.MoveTo(new Vector2(x + ((float)Random.NextDouble() - 0.5f) * error, BallPlay.SteerY));
            }
        }
        else if (roll < 55)
        {
            TapNamed("Btn_Shoot");
        }
        else if (roll < 62)
        {
            Key key = Random.Next(2) == 0 ? Key.Left : Key.Right;
            run.Game.Keyboard.Hold(key);
            run.Wait(1 + Random.Next(60));
            run.Game.Keyboard.Release(key);
            run.Step();
        }
        else if (roll < 67)
        {
            TapControl();
        }
        else if (roll < 75)
        {
            run.Drag(AnyPoint(), AnyPoint(), 2 + Random.Next(30));
        }
        else if (roll < 78)
        {
            Keys();
        }
        else
        {
            run.Wait(1 + Random.Next(90));
        }
    }

    private void UseMenu()
    {
        int roll = Random.Next(100);
        if (run.Scene == SceneNames.Good_Answer && roll < 20 && World.Find("Picture") is { } sticker && Reachable(sticker))
        {
            CarrySticker(sticker);
            return;
        }

        if (roll < 45 || (run.Scene == SceneNames.Home && RecordWaits && roll < 85))
        {
            GameObject? onwards = Onwards();
            if (onwards is not null)
            {
                TapObject(onwards);
                if (onwards.Name == "BestPlayerName")
                {
                    TypeName();
                }

                run.Wait(Random.Next(40));
                return;
            }
        }

        if (roll < 75)
        {
            TapControl();
        }
        else if (roll < 80)
        {
            run.Tap(AnyPoint());
        }
        else if (roll < 86)
        {
            List<GameObject> controls = Controls();
            Vector2 from = controls.Count > 0 && Random.Next(2) == 0 ? World.CanvasPointOf(controls[Random.Next(controls.Count)]) : AnyPoint();
            run.Drag(from, AnyPoint(), 2 + Random.Next(30));
        }
        else if (roll < 90)
        {
            Keys();
        }
        else
        {
            run.Wait(1 + Random.Next(90));
        }
    }

    // Carries the good answer's picture, most often into its disc, now and then anywhere.
    private void CarrySticker(GameObject sticker)
    {
        GameObject? disc = World.Find("Picture_Disc");
        Vector2 to = disc is not null && Random.Next(4) > 0 ? World.CanvasPointOf(disc) + new Vector2(Random.Next(-60, 61), Random.Next(-60, 61)) : AnyPoint();
        run.Did("carries the picture");
        run.Drag(World.CanvasPointOf(sticker), to, 2 + Random.Next(40));
        bool landed = disc is not null && World.CanvasPointOf(sticker) == World.CanvasPointOf(disc);
        Stickers = (Stickers.Carried + 1, Stickers.Landed + (landed ? 1 : 0));
    }

    private GameObject? Onwards()
    {
        // The child heads for the play it has played less, keeping about a fifth of its play time for the ball.
        bool ballsDue = run.Checks.BallFrames * 4 < run.Checks.MainFrames;
        switch (run.Scene)
        {
            case SceneNames.Home:
                // A new record not yet on the board is entered first, more often than not; now and
                // then the child looks at About, with the maker's links.
                int pick = Random.Next(RecordWaits ? 4 : 16);
                return World.Find(pick < (RecordWaits ? 3 : 2) ? "Btn_Record" : pick == 15 ? "Btn_About" : ballsDue ? "Btn_Ball_Play" : "Btn_Enter");
            case SceneNames.Menu_1 when ballsDue:
                return World.Find("Btn_Home");
            case SceneNames.Menu_2 when ballsDue:
                return World.Find("Btn_Back");
            case SceneNames.Menu_2:
                List<PictureEntry> open = World.FindAll<PictureEntry>().FindAll(e => e.IsActiveAndEnabled && e.Pic_State == PictureStates.Open && Reachable(e.GameObject));
                return open.Count > 0 ? open[Random.Next(open.Count)].GameObject : null;
            default:
                break;
        }

        if (!s_onwards.TryGetValue(run.Scene, out string[]? names))
        {
            return null;
        }

        GameObject? o = World.Find(names[Random.Next(names.Length)]);
        return o is not null && o.ActiveInHierarchy ? o : null;
    }

    private void TypeName()
    {
        // Often the child first rubs out what is there.
        if (Random.Next(2) == 0 && World.FindFirst<UiInputField>() is { } field)
        {
            for (int i = field.Text.Length; i > 0; i--)
            {
                run.Game.Keyboard.Press(Key.Backspace);
                run.Step();
            }
        }

        run.Game.Keyboard.Type(s_names[Random.Next(s_names.Length)]);
        run.Step();
        if (Random.Next(4) == 0)
        {
            run.Game.Keyboard.Press(Random.Next(2) == 0 ? Key.Backspace : Key.Enter);
            run.Step();
        }
    }

    private void Keys()
    {
        if (Random.Next(3) == 0)
        {
            run.Game.Keyboard.Type(s_names[Random.Next(s_names.Length)]);
        }
        else
        {
            run.Game.Keyboard.Press(s_keys[Random.Next(s_keys.Length)]);
        }

        run.Step();
    }

    private void TapControl()
    {
        List<GameObject> controls = Controls();
        List<GameObject> reachable = controls.FindAll(Reachable);
        List<GameObject> from = reachable.Count > 0 && Random.Next(100) < 85 ? reachable : controls;
        if (from.Count == 0)
        {
            run.Tap(AnyPoint());
            return;
        }

        TapObject(from[Random.Next(from.Count)]);
    }

    private void TapObject(GameObject o)
    {
        run.Did("taps " + o.Name);
        Taps[o.Name] = Taps.GetValueOrDefault(o.Name) + 1;
        if (o.Name == AnswerNames.CheckButton)
        {
            ChecksPressed++;
        }

        run.Tap(World.CanvasPointOf(o));
    }

    private void TapNamed(string name)
    {
        if (World.Find(name) is { } o)
        {
            TapObject(o);
        }
    }

    // Every live object that takes a press, a click or a drag.
    private List<GameObject> Controls()
    {
        var found = new List<GameObject>();
        foreach (Component c in World.FindAll<Component>())
        {
            if (c is IPointerDownHandler or IPointerClickHandler or IBeginDragHandler && c.IsActiveAndEnabled && !found.Contains(c.GameObject))
            {
                found.Add(c.GameObject);
            }
        }

        return found;
    }

    // Whether a tap at the object's point reaches it, not something drawn over it.
    private bool Reachable(GameObject o)
    {
        Vector2 at = World.CanvasPointOf(o);
        if (at.X is < 0f or > 1280f || at.Y is < 0f or > 720f)
        {
            return false;
        }

        for (GameObject? hit = World.HitTest(at); hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, o))
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 PointOf(string name) => World.Find(name) is { } o ? World.CanvasPointOf(o) : AnyPoint();

    private Vector2 AnyPoint() => new(Random.Next(1280), Random.Next(720));
}
