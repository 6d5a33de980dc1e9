using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The three screens that follow the check: a sunny one for a right word, with the word big and
/// sparkles along its ring of dots, a cloudy one for a wrong word, and the night of the game
/// over with the score. Each says right or wrong with a face and a badge before any word is read.
/// </summary>
public static class ResultScreens
{
    /// <summary>Registers the three screens.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Good_Answer, BuildGood);
        scenes.Register(SceneNames.Bad_Answer, BuildBad);
        scenes.Register(SceneNames.GameOver, BuildGameOver);
    }

    /// <summary>The large sprites a result screen shows when it opens; the good answer's include the selected picture.</summary>
    public static IReadOnlyList<Sprite> Sprites(string scene, ILog log)
    {
        List<Sprite> sprites = [Art.Sky(), ResultArt.Face(scene == SceneNames.Good_Answer)];
        switch (scene)
        {
            case SceneNames.Good_Answer:
                sprites.Add(Art.Panel(Palette.Green));
                sprites.Add(ResultArt.PictureDisc());
                sprites.Add(Art.Panel(RatingPanel.Color));
                if (Picture_Word_Table.TryFind(GameManager.SelectedGame, out Picture_Word row))
                {
                    sprites.Add(PictureArt.Sprite(row.Theme, row.Picture, PictureArt.Large, log));
                }

                break;
            case SceneNames.Bad_Answer:
                sprites.Add(Art.Panel(Palette.Orange));
                break;
            default:
                sprites.Add(Art.Panel(Palette.Purple));
                break;
        }

        return sprites;
    }

    private static void BuildGood(World world)
    {
        Screen(world, Sounds.GoodAnswer, shade: null);
        Good_Answer good = world.Create("Good_Answer").Add<Good_Answer>();

        Ui.Image(world, "Panel", null, 640f, 380f, 820f, 400f, Art.Panel(Palette.Green), 1);
        bool chosen = Picture_Word_Table.TryFind(GameManager.SelectedGame, out Picture_Word row);

        // The solved picture on a white disc between the smiling face and the tick.
        Ui.Image(world, "Picture_Disc", null, 640f, 225f, 250f, 250f, ResultArt.PictureDisc(), 6);
        if (chosen)
        {
            Ui.Image(world, "Picture", null, 640f, 225f, 200f, 200f, PictureArt.Sprite(row.Theme, row.Picture, PictureArt.Large, world.Services.Log), 7);
        }

        Ui.Image(world, "Face", null, 410f, 245f, 150f, 150f, ResultArt.Face(happy: true), 6);
        Ui.Image(world, "Badge", null, 870f, 245f, 130f, 130f, ResultArt.Badge(right: true), 6);
        WordTiles(world, chosen ? row.Word : "", 420f);
        Ui.Text(world, "Well_Done", null, 640f, 508f, "Well done!", 50f, 5, Palette.LabelOn(Palette.Green), shadow: false, width: 720f, boxHeight: 64f);

        UiButton back = Ui.IconButton(world, AnswerNames.Return, null, 640f, 610f, 132f, Palette.Green, IconKind.Play, 8);
        back.OnClick(good.Check_Validated_Pic).OnClick(good.GoToMenu_2);
        RatingPanel.Build(world);
    }

    private static void BuildBad(World world)
    {
        Screen(world, Sounds.BadAnswer, shade: new Rgba(40, 50, 90, 130));
        Bad_Answer bad = world.Create("Bad_Answer").Add<Bad_Answer>();

        Ui.Image(world, "Panel", null, 640f, 360f, 760f, 380f, Art.Panel(Palette.Orange), 1);
        Face(world, happy: false);
        Ui.Text(world, "Try_Again", null, 640f, 375f, "Oops! Try again", 58f, 5, Palette.LabelOn(Palette.Orange), shadow: false, width: 680f, boxHeight: 74f);
        Hearts(world, 460f);

        Ui.IconButton(world, AnswerNames.Return, null, 640f, 610f, 132f, Palette.Orange, IconKind.Restart, 8).OnClick(bad.GoToMenu_2);
    }

    private static void BuildGameOver(World world)
    {
        Screen(world, Sounds.GameOver, shade: Palette.Night);
        Game_Over over = world.Create("Game_Over").Add<Game_Over>();
        Navigation nav = world.Create("Navigation").Add<Navigation>();

        Ui.Image(world, "Panel", null, 640f, 360f, 760f, 380f, Art.Panel(Palette.Purple), 1);
        Face(world, happy: false);
        Ui.Text(world, "Title", null, 640f, 330f, "Game over", 60f, 5, Palette.Cream);
        Ui.Text(world, "Score_Label", null, 640f, 392f, "Score", 30f, 5, Palette.Yellow);
        over.Current_Score_Text = Ui.Text(world, AnswerNames.ScoreText, null, 640f, 458f, "0", 84f, 5, Palette.Cream);

        UiButton themes = Ui.IconButton(world, AnswerNames.ToThemes, null, 640f, 610f, 132f, Palette.Blue, IconKind.Home, 8);
        themes.OnClick(over.ShowAvailableInterstitial).OnClick(nav.GoToMenu_1);
        WatchVideo(world);
    }

    // The watch-video button beside the way to the themes, and the line that says when no video can be had.
    private static void WatchVideo(World world)
    {
        VeltraRewardedVideo video = world.Create("VeltraRewardedVideo").Add<VeltraRewardedVideo>();
        UiButton button = Ui.Button(world, "Btn_Watch_Video", null, 900f, 610f, 260f, 96f, Palette.Orange, "+3 lives", 8);
        button.OnClick(video.ShowAvailableRewardedVideo);
        video.URV_Button = button.GameObject;
        video.No_Video_Text = Ui.Text(world, "No_Video_Text", null, 640f, 525f, "", 30f, 9, Palette.Yellow);
    }

    // The face sits on the panel's top edge, its badge on its cheek.
    private static void Face(World world, bool happy)
    {
        Ui.Image(world, "Face", null, 640f, 190f, 220f, 220f, ResultArt.Face(happy), 6);
        Ui.Image(world, "Badge", null, 735f, 255f, 96f, 96f, ResultArt.Badge(happy), 7);
    }

    private static void WordTiles(World world, string word, float y)
    {
        float size = Math.Min(96f, 660f / Math.Max(1, word.Length));
        float left = 640f - ((word.Length - 1) * size / 2f);
        for (int k = 0; k < word.Length; k++)
        {
            Ui.Image(world, "Word_Letter_" + (k + 1), null, left + (k * size), y, size * 0.94f, size * 0.94f, Art.Letter(word[k]), 5);
        }
    }

    private static void Hearts(World world, float y)
    {
        LifeHearts hearts = world.Create("Life_Hearts").Add<LifeHearts>();
        for (int k = 0; k < hearts.Hearts.Length; k++)
        {
            hearts.Hearts[k] = Ui.Image(world, "Life_" + (k + 1), null, 640f, y, 56f, 56f, ResultArt.LifeHeart(), 5);
        }
    }

    // The sky, darkened by a shade where the news is sad, the screen's sound and its ring of dots.
    private static void Screen(World world, AudioClip clip, Rgba? shade)
    {
        Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        if (shade is { } colour)
        {
            Ui.Image(world, "Shade", null, 640f, 360f, 1280f, 720f, null, -90, colour);
        }

        GameObject sound = world.Create("Screen_Sound");
        sound.Add<AudioSource>().Clip = clip;
        sound.Add<ScreenSound>();
        ResultPath.Build(world);
    }
}
