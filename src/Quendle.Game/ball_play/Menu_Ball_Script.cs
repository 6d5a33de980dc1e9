using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The ball chooser: six buttons pick one of six balls; the choice is kept for the run and shown in the screen's picture.</summary>
public sealed class Menu_Ball_Script : Component, ICreated, IStarted
{
    private int Enabled_Ball = 1;

    public Sprite[] Image_Ball_Sprites = new Sprite[6];
    public UiImage? Image_Ball;

    /// <summary>The ball last chosen on this screen, 1 to 6.</summary>
    public int EnabledBall => Enabled_Ball;

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Image_Ball), Image_Ball);
        SceneChecks.RequireAtLeast(this, nameof(Image_Ball_Sprites), Image_Ball_Sprites, 6);
    }

    /// <summary>The screen opens on the ball chosen last, not always on ball 1.</summary>
    public void OnStart()
    {
        Enabled_Ball = Math.Clamp(GameManager.selected_Ball, 1, 6);
        Image_Ball!.Sprite = Image_Ball_Sprites[Enabled_Ball - 1];
    }

    public void Ball_1_Enabled() => Choose(1);

    public void Ball_2_Enabled() => Choose(2);

    public void Ball_3_Enabled() => Choose(3);

    public void Ball_4_Enabled() => Choose(4);

    public void Ball_5_Enabled() => Choose(5);

    public void Ball_6_Enabled() => Choose(6);

    /// <summary>Records the chosen ball for the run and shows its picture.</summary>
    public void Check_Enabled_Ball()
    {
        GameManager.selected_Ball = Enabled_Ball;
        Image_Ball!.Sprite = Image_Ball_Sprites[Enabled_Ball - 1];
    }

    private void Choose(int n)
    {
        Enabled_Ball = n;
        Check_Enabled_Ball();
    }
}
