using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Shows on the play screen what to spell: the chosen picture big, the theme's twenty pictures
/// small down the picture column, and the answer slots beyond the word's length faded, so the
/// slots left bright count the word's letters. It follows the selected picture name every frame.
/// </summary>
public sealed class PlayPicture : Component, ICreated, IFrameUpdate
{
    /// <summary>Tint of an answer slot that the word does not reach.</summary>
    public static readonly Rgba SpareSlot = new(255, 255, 255, 70);

    /// <summary>The big picture.</summary>
    public SpriteRenderer Picture = null!;

    /// <summary>The twenty small pictures of the column, picture 1 first.</summary>
    public SpriteRenderer[] Column = new SpriteRenderer[PictureWordTable.PicturesPerTheme];

    /// <summary>The nine answer slots, slot 1 first.</summary>
    public SpriteRenderer[] Slots = new SpriteRenderer[PictureWord.LetterCount];

    private string? _shown;

    /// <summary>The word whose picture is shown, or none before a picture is chosen.</summary>
    public string? Word { get; private set; }

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Picture), Picture);
        SceneChecks.Require(this, nameof(Column), Column, PictureWordTable.PicturesPerTheme);
        SceneChecks.Require(this, nameof(Slots), Slots, PictureWord.LetterCount);
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        // Only a new selected name costs anything; the same name is one reference test a frame.
        string? selected = GameManager.SelectedGame;
        if (ReferenceEquals(selected, _shown))
        {
            return;
        }

        _shown = selected;
        if (!PictureWordTable.TryFind(selected, out PictureWord row))
        {
            return;
        }

        ILog log = World.Services.Log;
        Word = row.Word;
        Picture.Sprite = PictureArt.Sprite(row.Theme, row.Picture, PictureArt.Large, log);
        for (int p = 1; p <= Column.Length; p++)
        {
            Column[p - 1].Sprite = PictureArt.Sprite(row.Theme, p, PictureArt.Small, log);
        }

        for (int k = 0; k < Slots.Length; k++)
        {
            Slots[k].Color = k < row.Word.Length ? Rgba.White : SpareSlot;
        }
    }
}
