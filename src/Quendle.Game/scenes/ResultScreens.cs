using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The three screens that follow the check: a sunny one for a right word, with the word big and
/// sparkles along its ring of dots, a cloudy one for a wrong word, and the night of the game
/// over with the score. Each says right or wrong with a face and a badge before any word is read.
/// </summary>
public static class ResultScreens
{
    /// <summary>Where the good answer's picture sticker waits to be carried into its disc.</summary>
    public const float StickerX = 885f, StickerY = 240f;

    // Half the distance between the centres of the game over's two buttons.
    private const float WayPitch = 140f;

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
                if (PictureWordTable.TryFind(GameManager.SelectedGame, out PictureWord row))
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
        bool chosen = PictureWordTable.TryFind(GameManager.SelectedGame, out PictureWord row);

        // The solved picture is a sticker beside its white disc, for the child to carry into it;
        // the smiling face with its tick watches from the other side.
        StickerBoard.Frame(world, "Picture_Disc", null, 640f, 225f, 250f, ResultArt.PictureDisc(), 6);
        if (chosen)
        {
            StickerBoard.Sticker(world, "Picture", null, StickerX, StickerY, 200f, PictureArt.Sprite(row.Theme, row.Picture, PictureArt.Large, world.Services.Log), 7);
        }

        Ui.Image(world, "Face", null, 400f, 245f, 150f, 150f, ResultArt.Face(happy: true), 6);
        Ui.Image(world, "Badge", null, 465f, 295f, 72f, 72f, ResultArt.Badge(right: true), 7);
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
        Ui.Text(world, "Title", null, 640f, 322f, "Game over", 60f, 5, Palette.Cream);
        Ui.Text(world, "Score_Label", null, 640f, 380f, "Score", 30f, 5, Palette.Yellow);
        over.Current_Score_Text = Ui.Text(world, AnswerNames.ScoreText, null, 640f, 440f, "0", 84f, 5, Palette.Cream);

        // The two ways on stand side by side on the panel's lower edge, inside the ring of dots.
        NewGame newGame = world.Create("New_Game").Add<NewGame>();
        (newGame.Navigation, newGame.GameOver) = (nav, over);
        WayButton(world, AnswerNames.NewGame, 640f - WayPitch, Palette.Green, IconKind.Themes, "New game").OnClick(newGame.FromGameOver);
        WatchVideo(world, 640f + WayPitch);
    }

    // The watch-video button beside the new game, and the line that says when no video can be had.
    private static void WatchVideo(World world, float x)
    {
        VeltraRewardedVideo video = world.Create("VeltraRewardedVideo").Add<VeltraRewardedVideo>();
        UiButton button = WayButton(world, "Btn_Watch_Video", x, Palette.Orange, IconKind.Video, "+3 lives");
        button.OnClick(video.ShowAvailableRewardedVideo);
        video.URV_Button = button.GameObject;
        video.No_Video_Text = Ui.Text(world, "No_Video_Text", null, 640f, 506f, "", 28f, 9, Palette.Yellow);
    }

    // A button of the game over: a glyph that says where it leads before its word is read.
    private static UiButton WayButton(World world, string name, float x, Rgba color, IconKind icon, string label)
    {
        const float y = 570f, width = 250f, height = 96f;
        UiButton button = Ui.Button(world, name, null, x, y, width, height, color, "", 8);
        Ui.Image(world, name + " Icon", button.GameObject, x - 78f, y - 4f, 62f, 62f, Art.Icon(icon), 9);
        Rgba ink = Palette.LabelOn(color);
        UiText text = Ui.Text(world, name + " Label", button.GameObject, x + 32f, y - 4f, label, 38f, 9, ink, shadow: ink != Ui.Ink);
        text.OffColor = Palette.OffLabelOn(color);
        text.Wrap = false;
        text.ShrinkToFit = true;
        text.GameObject.Require<UiRect>().SizeDelta = new Vector2(150f, height * 0.7f);
        return button;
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
