using System.Globalization;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The entry of one picture in the picture grid, answering to its picture name "Th_&lt;T&gt;_Pic_&lt;P&gt;":
/// it shows the picture's state every frame as one of its state sprites, records its name when
/// pressed, and starts the word play of an open picture (click, punch, picture number, "Main"
/// half a second later). Once any picture of the grid has started its load, presses are ignored.
/// </summary>
public sealed class PictureEntry : Component, ICreated, IFrameUpdate
{
    /// <summary>Scale the button jumps to when its picture starts, before its tween brings it back.</summary>
    public const float PunchScale = 1.25f;

    /// <summary>The theme, 1 to 10.</summary>
    public int Theme;

    /// <summary>The picture number within the theme, 1 to 20.</summary>
    public int Picture;

    /// <summary>Plays the click sound.</summary>
    public AudioSource AS_Pictures = null!;

    /// <summary>The image on the object "Th_&lt;T&gt;_Picture_&lt;P&gt;" that shows the state sprite.</summary>
    public UiImage Picture_Image = null!;

    /// <summary>The state sprites: "Open", "Validated" for picture 1; "Locked", "Open", "Validated" for the others.</summary>
    public Sprite?[] Sprites = [];

    /// <summary>The grid's manager, which knows whether a picture has already started its load.</summary>
    public Menu_2_Manager Grid = null!;

    /// <summary>The picture name, "Th_&lt;T&gt;_Pic_&lt;P&gt;".</summary>
    public string PictureName { get; private set; } = "";

    /// <summary>The number of state sprites a picture needs: 2 for picture 1, which is never locked, else 3.</summary>
    public static int SpriteCount(int picture) => picture == 1 ? 2 : 3;

    /// <summary>The state sprite index of a state, or -1 for a value that is none of the picture's states.</summary>
    public static int SpriteIndex(int picture, string state)
    {
        if (picture == 1)
        {
            return state == PictureStates.Open ? 0 : state == PictureStates.Validated ? 1 : -1;
        }

        return state == PictureStates.Locked ? 0 : state == PictureStates.Open ? 1 : state == PictureStates.Validated ? 2 : -1;
    }

    /// <summary>The picture's state, kept for the whole run.</summary>
    public string Pic_State
    {
        get => PictureStates.Get(Theme, Picture);
        set => PictureStates.Set(Theme, Picture, value);
    }

    /// <inheritdoc/>
    public void OnCreated()
    {
        if (Theme is < 1 or > PictureWordTable.ThemeCount || Picture is < 1 or > PictureWordTable.PicturesPerTheme)
        {
            throw new InvalidOperationException($"PictureEntry on '{GameObject.Name}' has no picture {Picture} of theme {Theme}.");
        }

        PictureName = string.Create(CultureInfo.InvariantCulture, $"Th_{Theme}_Pic_{Picture}");
        SceneChecks.Require(this, nameof(AS_Pictures), AS_Pictures);
        SceneChecks.Require(this, $"Th_{Theme}_Picture_{Picture}", Picture_Image);
        SceneChecks.Require(this, nameof(Grid), Grid);
        if (Sprites is null || Sprites.Length < SpriteCount(Picture))
        {
            throw new InvalidOperationException(
                $"PictureEntry {PictureName} needs {SpriteCount(Picture)} state sprites in Th_{Theme}_pic_{Picture}_Sprites, but has {Sprites?.Length ?? 0}.");
        }
    }

    /// <summary>How much bigger an open picture grows at the top of its gentle beat.</summary>
    public const float Beat = 0.05f;

    /// <summary>Shows the sprite of the picture's state; a state of no known value keeps the sprite shown. An open picture beats gently.</summary>
    public void OnFrame()
    {
        string state = Pic_State;
        int index = SpriteIndex(Picture, state);
        if (index >= 0)
        {
            Picture_Image.Sprite = Sprites[index];
        }

        float scale = state == PictureStates.Open ? 1f + (Beat * (0.5f + (0.5f * MathF.Sin((float)Time.RealTime * 4f)))) : 1f;
        Picture_Image.GameObject.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    /// <summary>Records the pressed control's name as the selected game, unless a picture has already started.</summary>
    public void GetPicName() => Grid.GetPicName();

    /// <summary>Starts the word play of this picture when it is open and no other picture has started.</summary>
    public void GoToMain()
    {
        if (Grid.Picture_Started || Pic_State != PictureStates.Open)
        {
            return;
        }

        // From here on the grid is closed to presses, and the play belongs to this picture alone.
        Grid.Picture_Started = true;
        GameManager.SelectedGame = PictureName;
        AS_Pictures.Play();
        GameObject.LocalScale = new System.Numerics.Vector3(PunchScale, PunchScale, 1f);
        World.Tweens.Play(PictureName);
        UI_Manager.Driver_Index = Picture;
        DelayedSceneChange.Start(this, LoadScene(SceneNames.Main, 0.5f));
    }

    /// <summary>The entry's delayed scene change: waits scaled seconds, then loads the scene by name.</summary>
    public IEnumerator<Wait> LoadScene(string _name, float _delay) => DelayedSceneChange.LoadScene(World, _name, _delay);
}
