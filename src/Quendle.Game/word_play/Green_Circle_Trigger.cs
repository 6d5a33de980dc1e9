/*
 * Opens and closes the release gate that Letter_Manager.Teleport_Letter reads through
 * GameManager.CanDropLetter. A letter's stay contact opens it and a letter's exit closes it, and
 * both restyle the zone through Show and run or pause the wing tween.
 */
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The drop zone: ready (green) while a letter stands in it and a release is possible, idle (red) when a letter leaves.</summary>
public sealed class Green_Circle_Trigger : Component, ICreated, ITriggerStay, ITriggerExit
{
    private static readonly Rgba ReadyTint = new(50, 160, 85, 255);
    private static readonly Rgba IdleTint = new(204, 34, 41, 255);

    public SpriteRenderer GreenCircle = null!;
    public SpriteRenderer GreenTriangle = null!;
    public Sprite[] Green_Circle_Sprites = new Sprite[2];
    public Sprite[] Green_Triangle_Sprites = new Sprite[2];

    /// <summary>The four wings, Circle_Wing_1 first.</summary>
    public SpriteRenderer[] Circle_Wing = new SpriteRenderer[4];

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Green_Circle_Sprites), Green_Circle_Sprites, 2);
        SceneChecks.Require(this, nameof(Green_Triangle_Sprites), Green_Triangle_Sprites, 2);
        SceneChecks.Require(this, nameof(Circle_Wing), Circle_Wing, 4);
    }

    /// <inheritdoc/>
    public void OnTriggerStay(Contact other)
    {
        // Failing this guard changes nothing: a gate already open stays at 1 while a letter falls,
        // so Teleport_Letter tests the truck and Playing_Letter again itself.
        if (other.Tag != WordPlayTags.Letter || GameManager.TruckIsParcked != 1 || GameManager.Playing_Letter != 0)
        {
            return;
        }

        Show(1, ReadyTint);
        World.Tweens.Play(WordPlayTags.Wing_Rotation);
        GameManager.CanDropLetter = 1;
    }

    /// <inheritdoc/>
    public void OnTriggerExit(Contact other)
    {
        if (other.Tag != WordPlayTags.Letter)
        {
            return;
        }

        // Closing does not depend on the truck or a falling letter; if another letter is still
        // inside, its next accepted stay contact opens the zone again.
        Show(0, IdleTint);
        World.Tweens.Pause(WordPlayTags.Wing_Rotation);
        GameManager.CanDropLetter = 0;
    }

    /// <summary>
    /// The look indexes both sprite pairs, so each array must hold idle at 0 and ready at 1.
    /// </summary>
    private void Show(int look, Rgba tint)
    {
        GreenCircle.Sprite = Green_Circle_Sprites[look];
        GreenTriangle.Sprite = Green_Triangle_Sprites[look];
        for (int k = 0; k < 4; k++)
        {
            Circle_Wing[k].Color = tint;
        }
    }
}
