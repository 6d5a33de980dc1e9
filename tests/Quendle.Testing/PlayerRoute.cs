using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// A walk through the whole game from a fresh start, by its own controls only: taps, drags, key
/// presses and waits, never a scene loaded by hand. Each leg starts where the last one ended
/// (the legs in the order of <see cref="WalkAll"/>) and returns what the player saw at each stop;
/// a stop that does not come, or a control that is hidden or lies under something else, throws,
/// naming the leg. The walk needs the recording fakes of the headless host: it tells the
/// advertising fake to have a video ready and to see it watched to the end.
/// </summary>
public sealed class PlayerRoute
{
    /// <summary>The theme whose first three pictures are spelled right: the farm animals, sheep, cow and dog.</summary>
    public const int RightTheme = 4;

    /// <summary>The theme whose first picture, the fox, is spelled wrong until the game is over.</summary>
    public const int WrongTheme = 3;

    /// <summary>The ball chosen in the ball chooser.</summary>
    public const int ChosenBall = 3;

    // The longest wait for a scene a control has asked for: the slowest change, the preloader's bar, takes a few seconds.
    private const int SceneFrames = 60 * 10;

    private readonly List<Sight> _leg = [];
    private readonly List<Sight> _seen = [];
    private readonly Action<Sight>? _arrived;
    private string _legName = "";

    /// <summary>Walks the game of a headless host; <paramref name="arrived"/> hears of each stop as it is made, to take a picture of it.</summary>
    public PlayerRoute(QuendleHost game, Action<Sight>? arrived = null)
    {
        ArgumentNullException.ThrowIfNull(game);

        // The videos are watched through the recording fake; the desktop's panels answer in their own time.
        if (game.Services.Advertising is not RecordingAdvertising)
        {
            throw new ArgumentException("The route plays with the host's recording fakes, not with the desktop's panels.", nameof(game));
        }

        Game = game;
        _arrived = arrived;
    }

    /// <summary>The game walked.</summary>
    public QuendleHost Game { get; }

    /// <summary>Every stop of the walk so far.</summary>
    public IReadOnlyList<Sight> Seen => _seen;

    /// <summary>The name typed on the record screen.</summary>
    public string RecordName { get; set; } = "Nina";

    /// <summary>Every leg in order, from the preloader to the exit.</summary>
    public IReadOnlyList<Stops> WalkAll() =>
    [
        StartUp(), SideScreens(), StoreAndShare(), RightAnswers(), Rating(), WrongAnswers(),
        RewardAfterVideo(), NewRecord(), BallPlay(), Exit(),
    ];

    /// <summary>The preloader's bar fills and brings up "Home".</summary>
    public Stops StartUp() => Leg(nameof(StartUp), () =>
    {
        Game.Step();
        Stop(SceneNames.Preloader, "Title", "Loading_Text");
        Arrive(SceneNames.Home, "Title", "Btn_Enter", "Btn_Ball_Play", "Login_Btn");
    });

    /// <summary>From "Home" to About (with its picture credits opened and closed, and the maker's listing opened), the achievements, the score submission and the sign-in, each with its way back.</summary>
    public Stops SideScreens() => Leg(nameof(SideScreens), () =>
    {
        Go("Btn_About", SceneNames.About, "Title", "Visit", "Btn_More_Games", "Btn_Credits");
        Tap("Btn_Credits");
        Game.Step();
        Stop(SceneNames.About, "Credits_Title", "Credit_Font");
        Tap("Btn_Credits_Close");
        Tap("Btn_More_Games");
        Stop(SceneNames.About, ("Link opened", Last(Game.Links.Opened)));
        Go("Back", SceneNames.Home, "Title");

        foreach ((string button, string scene) in new[] { ("Btn_Achievements", SceneNames.Achievements), ("Btn_Submit_Score", SceneNames.Submit_Score), ("Login_Btn", SceneNames.Menu_GPGS) })
        {
            Go(button, scene, "Title", "Message");
            Go("Back", SceneNames.Home, "Title");
        }
    });

    /// <summary>On "Home": the rate button opens the store page and the share button shares its link; the record and full-game buttons lead nowhere yet.</summary>
    public Stops StoreAndShare() => Leg(nameof(StoreAndShare), () =>
    {
        Tap("Btn_Rate");
        Tap("Btn_Share");
        Tap("Btn_Record");
        Tap("Btn_Full_Game");
        Game.Wait(1.2f);
        Stop(SceneNames.Home, ("Link opened", Last(Game.Links.Opened)), ("Shared", Last(Game.Sharing.Shared.Select(s => s.Link).ToList())));
    });

    /// <summary>Play, the farm animals, and the first three pictures spelled right, the first one's picture carried into its disc; ends on the third good answer.</summary>
    public Stops RightAnswers() => Leg(nameof(RightAnswers), () =>
    {
        Go("Btn_Enter", SceneNames.Menu_1, "Title", "Btn_Go");
        ChooseTheme(RightTheme);
        for (int p = 1; p <= 3; p++)
        {
            if (p > 1)
            {
                Tap(AnswerNames.Return);
                ArriveAtGrid(RightTheme, p - 1, p);
            }

            OpenPicture(RightTheme, p);
            Spell(RightTheme, p, right: true);
            Go(AnswerNames.CheckButton, SceneNames.Good_Answer, "Well_Done", "Picture", "Word_Letter_1");
            if (p == 1)
            {
                CarrySticker("Picture", "Picture_Disc");
            }
        }
    });

    /// <summary>On the third good answer the rating panel comes down; five stars and the validation open the store page, and the panel goes up again.</summary>
    public Stops Rating() => Leg(nameof(Rating), () =>
    {
        GameObject panel = Game.Find("Rate_Panel");
        Game.Wait(1.6f);
        Stop(SceneNames.Good_Answer, ("Rate_Title", Shown("Rate_Title")), ("Panel height", Height(panel)));
        Tap("Star_5");
        Tap("Btn_Validation");
        Game.Wait(4.2f);
        Stop(SceneNames.Good_Answer, ("Link opened", Last(Game.Links.Opened)), ("Panel height", Height(panel)));
        Tap(AnswerNames.Return);
        ArriveAtGrid(RightTheme, 3, 4);
    });

    /// <summary>Back to the themes, the wild animals, and the fox spelled wrong three times: two bad answers, then the game over.</summary>
    public Stops WrongAnswers() => Leg(nameof(WrongAnswers), () =>
    {
        Go("Btn_Back", SceneNames.Menu_1, "Title");
        ChooseTheme(WrongTheme);
        SpellWrongUntilGameOver(WrongTheme, 1);
    });

    /// <summary>On the game over a video is ready and watched to the end: the reward screen gives three lives, the fox is spelled right, and the way leads home.</summary>
    public Stops RewardAfterVideo() => Leg(nameof(RewardAfterVideo), () =>
    {
        Game.Advertising.SetReady(AdPlacements.Rewarded);
        Game.Advertising.AutoResult = ShowResult.Finished;
        Game.Step();
        Go("Btn_Watch_Video", SceneNames.Reward, "Title", "Message", "Btn_Reward");
        Game.Advertising.AutoResult = null;
        Game.Advertising.SetReady(AdPlacements.Rewarded, ready: false);
        Go("Btn_Reward", SceneNames.Main, "CurrentScore", "CurrentLives");
        SpellFoxAndGoHome();
    });

    /// <summary>
    /// A game over with a new best: the fox's neighbour spelled wrong three times, and the game
    /// over's new game opens the record screen. The name is typed (with a slip mended by
    /// backspace) and saved, a photo of the screen is saved and shared, and the board and the
    /// best player show the name. Home's record button finds the record already on the board, and
    /// the record screen's way to the themes starts a new game with three lives; the board and the
    /// best player are reached from "Home" too.
    /// </summary>
    public Stops NewRecord() => Leg(nameof(NewRecord), () =>
    {
        Go("Btn_Enter", SceneNames.Menu_1, "Title");
        ChooseTheme(WrongTheme);
        SpellWrongUntilGameOver(WrongTheme, 2);
        Go(AnswerNames.NewGame, SceneNames.ScoreBeaten, "Title", "Score_Points");
        Game.Keyboard.Type(RecordName[..^1] + "x");
        Game.Step();
        Game.Keyboard.Press(Key.Backspace);
        Game.Step();
        Game.Keyboard.Type(RecordName[^1..]);
        Game.Step(2);
        Stop(SceneNames.ScoreBeaten, "BestPlayerName");
        Tap("Save_Name");
        Tap("Btn_Photo");
        Tap("Share_Result");
        Stop(SceneNames.ScoreBeaten, ("Message", Shown("Message")), ("Alert", Last(Game.Alerts.Shown.Select(a => a.Message).ToList())), ("Shared", Last(Game.Sharing.Shared.Select(s => s.ImagePath).ToList())));
        Go("Btn_Board", SceneNames.ScoresBoard, "Title", "P1", "ST1");
        Go("Btn_Best", SceneNames.BestPlayer, "Title", "BestPlayerName", "HighScore");
        Go("Btn_Home", SceneNames.Home, "Title");

        // The record is on the board, so the record screen says so; its way on starts a new game.
        Go("Btn_Record", SceneNames.ScoreBeaten, "Score_Points", "Message");
        Go("Btn_Themes", SceneNames.Menu_1, "Title");
        Tap("Btn_Go");
        ArriveAtGrid(WrongTheme, 1, 2);
        OpenPicture(WrongTheme, 1);
        Game.Wait(2f);
        Stop(SceneNames.Main, "CurrentScore", "CurrentLives");
        SpellFoxAndGoHome();

        // Home's own ways to the board and the best player, and between them.
        Go("Btn_ScoreBoard", SceneNames.ScoresBoard, "P1", "ST1");
        Go("Btn_Home", SceneNames.Home, "Title");
        Go("Btn_Best_Player", SceneNames.BestPlayer, "BestPlayerName");
        Go("Btn_Board", SceneNames.ScoresBoard, "P1");
        Go("Btn_Home", SceneNames.Home, "Title");
    });

    /// <summary>
    /// The ball play from "Home", its chooser with the hovering balloon (watched, then stopped)
    /// and a ball chosen, back to the play with that ball, three balls lost with the arrow keys,
    /// the play's end, and the way home.
    /// </summary>
    public Stops BallPlay() => Leg(nameof(BallPlay), () =>
    {
        Go("Btn_Ball_Play", SceneNames.Ball_Play, "Score_Text", "Lives_Text", "Btn_Shoot");
        Go("Btn_Balls", SceneNames.Ball_Menu, "Title", "Image_Ball");
        GameObject balloon = Game.Find("Balloon");
        (float low, float high) = HeightRange(balloon, 3f);
        Stop(SceneNames.Ball_Menu, ("Balloon rise and fall", Number(high - low)), ("Balloon height", Number(Game.Host.CanvasPointOf(balloon).Y)));
        Tap("Btn_Stop_Balloon");
        Game.Wait(1.5f);
        (low, high) = HeightRange(balloon, 1f);
        Stop(SceneNames.Ball_Menu, ("Balloon rise and fall", Number(high - low)), ("Balloon height", Number(Game.Host.CanvasPointOf(balloon).Y)));
        Tap("Btn_Ball_" + ChosenBall);
        Stop(SceneNames.Ball_Menu, "Image_Ball");
        Go("Btn_Play", SceneNames.Ball_Play, "Ball", "Lives_Text");
        for (int lost = 0; lost < 3; lost++)
        {
            LoseBall();
        }

        Game.Host.StepUntil(() => Game.ActiveScene != SceneNames.Ball_Play, SceneFrames);
        if (Game.ActiveScene == SceneNames.ScoreBeaten)
        {
            Arrive(SceneNames.ScoreBeaten, "Title", "Score_Points");
            Tap("Btn_Themes");
        }
        else
        {
            Arrive(SceneNames.GameOver, "Title", AnswerNames.ScoreText);
            Tap(AnswerNames.NewGame);
        }

        Arrive(SceneNames.Menu_1, "Title");
        Go("Btn_Home", SceneNames.Home, "Title");

        // The play's own way home.
        Go("Btn_Ball_Play", SceneNames.Ball_Play, "Lives_Text");
        Go("Btn_Home", SceneNames.Home, "Title");
    });

    /// <summary>
    /// The whole game from "Home": every picture of every theme spelled right, in order, and the
    /// full-game button, which opens its screen once a run has scored a thousand. Long: two
    /// hundred words on the wheel.
    /// </summary>
    public Stops FullGame() => Leg(nameof(FullGame), () =>
    {
        Go("Btn_Enter", SceneNames.Menu_1, "Title");
        for (int theme = 1; theme <= PictureWordTable.ThemeCount; theme++)
        {
            ChooseTheme(theme);
            for (int p = 1; p <= PictureWordTable.PicturesPerTheme; p++)
            {
                OpenPicture(theme, p);
                Spell(theme, p, right: true);
                Go(AnswerNames.CheckButton, SceneNames.Good_Answer, "Well_Done", "Picture");
                Tap(AnswerNames.Return);
                ArriveAtGrid(theme, p);
            }

            Go("Btn_Back", SceneNames.Menu_1, "Title");
        }

        Go("Btn_Home", SceneNames.Home, "Title");
        Go("Btn_Full_Game", SceneNames.FullGameBeaten, "Title", "Message");
        Go("Back", SceneNames.Home, "Title");
    });

    /// <summary>Quit leads to the question, where a video watched to its end leaves the question standing; "No" goes back home, and "Yes" asks the platform to end the game.</summary>
    public Stops Exit() => Leg(nameof(Exit), () =>
    {
        Go("Btn_Quit", SceneNames.Exit, "Title", "Yes", "No");
        Game.Advertising.SetReady(AdPlacements.Interstitial);
        Game.Advertising.AutoResult = ShowResult.Finished;
        Tap("Btn_Video");
        Game.Advertising.AutoResult = null;
        Game.Advertising.SetReady(AdPlacements.Interstitial, ready: false);
        Game.Wait(1f);
        Stop(SceneNames.Exit, ("Video shown", Last(Game.Advertising.Shown)));
        Go("No", SceneNames.Home, "Title");
        Go("Btn_Quit", SceneNames.Exit, "Title");
        int before = Game.Quit.QuitCount;
        Tap("Yes");
        Game.Step();
        Stop(SceneNames.Exit, ("Quit asked", Number(Game.Quit.QuitCount - before)));
    });

    // The theme chooser's arrows from the theme shown to the wanted one, then "Go!" to its grid.
    private void ChooseTheme(int theme)
    {
        while (Menu_1.Theme_Index != theme)
        {
            int before = Menu_1.Theme_Index;
            Tap(Menu_1.Theme_Index < theme ? "Btn_Right" : "Btn_Left");
            if (Menu_1.Theme_Index == before)
            {
                throw new InvalidOperationException($"The theme arrows do not move on from theme {before}.");
            }
        }

        Tap("Btn_Go");
        ArriveAtGrid(theme, 1);
    }

    private void ArriveAtGrid(int theme, params int[] pictures)
    {
        Game.StepUntilScene(SceneNames.Menu_2, SceneFrames);

        // The grid glides in before its pictures take taps.
        Game.Wait(0.7f);
        Stop(SceneNames.Menu_2, ["Grid_Title_" + theme, .. pictures.Select(p => $"Th_{theme}_Picture_{p}")]);
    }

    // Spells the picture wrong three times, the last life going with the third: two bad answers, each back to the grid, then the game over.
    private void SpellWrongUntilGameOver(int theme, int picture)
    {
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            OpenPicture(theme, picture);
            Spell(theme, picture, right: false);
            Tap(AnswerNames.CheckButton);
            if (attempt < 3)
            {
                Arrive(SceneNames.Bad_Answer, "Try_Again", "Life_1");
                Tap(AnswerNames.Return);
                ArriveAtGrid(theme, picture);
            }
        }

        Arrive(SceneNames.GameOver, "Title", AnswerNames.ScoreText, AnswerNames.NewGame, "Btn_Watch_Video");
    }

    // In the play of the fox: spells it right, and goes from the good answer by the grid and the themes home.
    private void SpellFoxAndGoHome()
    {
        Spell(WrongTheme, 1, right: true);
        Go(AnswerNames.CheckButton, SceneNames.Good_Answer, "Well_Done");
        Tap(AnswerNames.Return);
        ArriveAtGrid(WrongTheme, 1, 2);
        Go("Btn_Back", SceneNames.Menu_1, "Title");
        Go("Btn_Home", SceneNames.Home, "Title");
    }

    private void OpenPicture(int theme, int picture)
    {
        Go($"Th_{theme}_Pic_{picture}", SceneNames.Main, "CurrentScore", "CurrentLives", "Picture");
    }

    // Plays the picture's word on the wheel, piece by piece; a wrong spelling plays the word with its
    // last letter swapped for the first dealt letter that differs from it.
    private void Spell(int theme, int picture, bool right)
    {
        PictureWord row = PictureWordTable.At(theme, picture);
        int n = row.Word.Length;
        var pieces = Enumerable.Range(1, n).ToList();
        if (!right)
        {
            int other = Enumerable.Range(n + 1, PictureWord.LetterCount - n).First(k => row.Letters[k - 1] != row.Word[^1]);
            pieces[^1] = other;
        }

        foreach (int k in pieces)
        {
            Game.PlayLetter(k);
        }

        Stop(SceneNames.Main, ("Word played", string.Concat(pieces.Select(k => row.Letters[k - 1]))));
    }

    // Carries a sticker with the pointer over its frame, looks at it carried, lets go there, and looks where it lies.
    private void CarrySticker(string sticker, string frame)
    {
        Vector2 from = Game.Host.CanvasPointOf(Game.Find(sticker));
        Vector2 to = Game.Host.CanvasPointOf(Game.Find(frame));
        GameObject? hit = Game.World.HitTest(from);
        if (!IsPartOf(hit, Game.Find(sticker)))
        {
            throw new InvalidOperationException($"\"{sticker}\" lies under \"{hit?.Name ?? "nothing"}\", so it cannot be picked up.");
        }

        Game.Host.Drag(from, to + new Vector2(24f, -18f), frames: 30, release: false);
        Stop(Game.ActiveScene, ("Carried at", Point(Game.Host.CanvasPointOf(Game.Find(sticker)))));
        Game.Host.Release(to + new Vector2(24f, -18f));
        Game.Step();
        Stop(Game.ActiveScene, ("Sticker at", Point(Game.Host.CanvasPointOf(Game.Find(sticker)))), ("Frame at", Point(to)));
    }

    // Shoots, holds the arrow key that takes the paddle away from under the ball, and waits for the death zone.
    private void LoseBall()
    {
        int lives = DeathZone.Lives;
        Tap("Btn_Shoot");
        Game.Wait(0.3f);
        float ballX = Game.Host.CanvasPointOf(Game.Find("Ball")).X;
        Key away = ballX < 550f ? Key.Right : Key.Left;
        Game.Keyboard.Hold(away);
        bool lost = Game.Host.StepUntil(() => DeathZone.Lives < lives || Game.ActiveScene != SceneNames.Ball_Play, 60 * 20);
        Game.Keyboard.Release(away);
        Game.Step();
        if (!lost)
        {
            throw new TimeoutException($"The ball was not lost within 20 seconds; lives {DeathZone.Lives}.");
        }
    }

    private (float Low, float High) HeightRange(GameObject o, float seconds)
    {
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int frame = 0; frame < (int)(seconds * 60f); frame++)
        {
            Game.Step();
            float y = Game.Host.CanvasPointOf(o).Y;
            low = Math.Min(low, y);
            high = Math.Max(high, y);
        }

        return (low, high);
    }

    private Stops Leg(string name, Action walk)
    {
        _legName = name;
        _leg.Clear();
        try
        {
            walk();
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException or KeyNotFoundException)
        {
            throw new RouteException($"The leg \"{name}\" failed in \"{Game.ActiveScene}\" after {string.Join(" > ", _leg.Select(s => s.Scene))}: {e.Message}", e);
        }

        return new Stops(name, [.. _leg]);
    }

    private void Tap(string name)
    {
        GameObject o = Game.Find(name);
        if (!o.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"\"{name}\" is hidden, so a player cannot tap it.");
        }

        Vector2 at = Game.Host.CanvasPointOf(o);
        GameObject? hit = Game.World.HitTest(at);
        if (!IsPartOf(hit, o))
        {
            throw new InvalidOperationException($"\"{name}\" lies under \"{hit?.Name ?? "nothing"}\", so a tap on it does not reach it.");
        }

        Game.Host.Tap(at);
    }

    // Taps a control and arrives where it leads.
    private void Go(string control, string scene, params string[] look)
    {
        Tap(control);
        Arrive(scene, look);
    }

    // Waits for the scene a control asked for, lets its controls start, and looks.
    private void Arrive(string scene, params string[] look)
    {
        Game.StepUntilScene(scene, SceneFrames);
        Game.Step();
        Stop(scene, look);
    }

    private void Stop(string scene, params string[] look) => Stop(scene, [.. look.Select(name => (name, Shown(name)))]);

    private void Stop(string scene, params (string Name, string Shown)[] shows)
    {
        if (Game.ActiveScene != scene)
        {
            throw new InvalidOperationException($"The game shows \"{Game.ActiveScene}\", not \"{scene}\".");
        }

        var sight = new Sight(_legName, scene, shows.ToDictionary(s => s.Name, s => s.Shown), CoveredButtons());
        _leg.Add(sight);
        _seen.Add(sight);
        _arrived?.Invoke(sight);
    }

    // The buttons on the canvas whose centre a tap would not reach: the topmost thing there is neither the button nor part of it.
    private List<string> CoveredButtons()
    {
        var covered = new List<string>();
        foreach (UiButton button in Game.World.FindAll<UiButton>())
        {
            GameObject o = button.GameObject;
            Vector2 at = Game.Host.CanvasPointOf(o);
            if (!o.ActiveInHierarchy || at.X < 0f || at.X > 1280f || at.Y < 0f || at.Y > 720f)
            {
                continue;
            }

            GameObject? hit = Game.World.HitTest(at);
            if (!IsPartOf(hit, o))
            {
                covered.Add($"{o.Name} under {hit?.Name ?? "nothing"}");
            }
        }

        return covered;
    }

    private static bool IsPartOf(GameObject? o, GameObject button)
    {
        for (GameObject? p = o; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, button))
            {
                return true;
            }
        }

        return false;
    }

    // What the player sees of a named thing: its text, its label, the text typed into it, or its picture.
    private string Shown(string name)
    {
        GameObject o = Game.Find(name);
        if (!o.ActiveInHierarchy)
        {
            return "(hidden)";
        }

        return o.Get<UiInputField>()?.Text
            ?? o.Get<UiText>()?.Text
            ?? Game.World.Find(name + " Label")?.Get<UiText>()?.Text
            ?? o.Get<UiImage>()?.Sprite?.Name
            ?? o.Get<SpriteRenderer>()?.Sprite?.Name
            ?? "(shown)";
    }

    private static string Point(Vector2 p) => Number(p.X) + ", " + Number(p.Y);

    private string Height(GameObject o) => Number(Game.Host.CanvasPointOf(o).Y);

    private static string Number(float value) => MathF.Round(value).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Last(IReadOnlyList<string> list) => list.Count > 0 ? list[^1] : "(none)";
}

/// <summary>A leg of a walk through the game that did not come to its next stop.</summary>
public sealed class RouteException(string message, Exception inner) : Exception(message, inner);
