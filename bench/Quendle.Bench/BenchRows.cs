using Quendle.Game;

/// <summary>The rows of the table: every scene of the game, and the scenes with a panel open.</summary>
internal static class BenchRows
{
    private const string Picture = "Th_1_Pic_5";

    public static readonly BenchScene[] All =
    [
        // The preloader brings up "Home" after about 280 frames, so it is measured before that.
        new("Preloader", SceneNames.Preloader) { WarmUpFrames = 20, MaxFrames = 240 },
        new("Home", SceneNames.Home),
        new("Main", SceneNames.Main) { WarmUpFrames = 600, Picture = Picture, Drive = MainPlayer.Drive },
        new("Menu_1", SceneNames.Menu_1),

        // Two hundred picture entries and the unlock rule every frame, with a few pictures solved.
        new("Menu_2", SceneNames.Menu_2) { Prepare = SolvedPictures },

        // Sparkles go off along the ring for its first 2.4 s and each lives 2 s, so the good answer
        // is measured while they run: from frame 10 to frame 260.
        new("Good_Answer", SceneNames.Good_Answer) { WarmUpFrames = 10, MaxFrames = 250, Picture = Picture },
        new("Bad_Answer", SceneNames.Bad_Answer) { Picture = Picture, Prepare = () => GameManager.Lives = 2 },
        new("GameOver", SceneNames.GameOver) { Prepare = () => GameManager.Score = 85 },
        new("Reward", SceneNames.Reward),
        new("ScoreBeaten", SceneNames.ScoreBeaten) { Prepare = () => GameManager.Score = 140 },
        new("ScoresBoard", SceneNames.ScoresBoard),
        new("BestPlayer", SceneNames.BestPlayer),
        new("About", SceneNames.About),
        new("Exit", SceneNames.Exit),
        new("Menu_GPGS", SceneNames.Menu_GPGS),
        new("Achievements", SceneNames.Achievements),
        new("Submit_Score", SceneNames.Submit_Score),
        new("FullGameBeaten", SceneNames.FullGameBeaten),

        // The good answer's picture carried into its disc and dropped, carried back and let go,
        // without a pause, once the sparkles are over; a score of 5 keeps the rating panel up.
        new("Drag", SceneNames.Good_Answer) { WarmUpFrames = 300, Picture = Picture, Prepare = () => GameManager.Score = 5, Drive = DragPlayer.Drive },

        // The balloon hovers in its case beside the ball buttons; warmed up until it has first
        // bumped into the case, which the runtime's type checks meet for the first time then.
        new("Ball_Menu", SceneNames.Ball_Menu) { WarmUpFrames = 2400 },

        // The ball bounces between the paddle, the walls and the bricks; warmed up until every
        // vowel mark's puff has been made.
        new("Ball_Play", SceneNames.Ball_Play) { WarmUpFrames = 3000, Drive = BallPlayer.Drive },

        // Modal panels, each opened by its control over the scene beneath.
        new("Main paused", SceneNames.Main) { Picture = Picture, Drive = PanelPlayer.Pause, Holds = "Pause_Shade" },
        new("Rating", SceneNames.Good_Answer) { WarmUpFrames = 300, Picture = Picture, Prepare = () => GameManager.Score = 15, Drive = PanelPlayer.RatingDown },
        new("Credits", SceneNames.About) { Drive = PanelPlayer.Tap("Btn_Credits"), Holds = "Credits" },
        new("Alert", SceneNames.ScoreBeaten) { Panels = true, Drive = PanelPlayer.Alert, Holds = "Alert" },
        new("Share", SceneNames.ScoreBeaten) { Panels = true, Drive = PanelPlayer.Share, Holds = "Share" },
        new("Advertisement", SceneNames.GameOver) { Panels = true, WarmUpFrames = 600, Drive = PanelPlayer.Advertisement, Holds = "Advertisement" },
    ];

    private static void SolvedPictures()
    {
        Menu_1.Theme_Index = 6;
        for (int p = 1; p <= 7; p++)
        {
            GameManager.Completed[6, p] = 1;
        }

        GameManager.Completed[2, 20] = 1;
    }
}
