using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The ball chooser: six ball buttons, the big picture of the chosen ball and the way back to
/// the play; beside them a balloon hovers in a glass case until the player stops it.
/// </summary>
public static class BallMenuScene
{
    /// <summary>Top-left and bottom-right corners of the balloon's case on the canvas.</summary>
    public static readonly Vector4 Case = new(900f, 130f, 1200f, 600f);

    /// <summary>Builds the scene.</summary>
    public static void Build(World world)
    {
        world.Physics.Gravity = new Vector2(0f, -9.81f);
        Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        Ui.Text(world, "Title", null, 640f, 60f, "Choose your ball", 64f, 10, Palette.Purple);
        BallPlayNavigation nav = world.Create("Navigation").Add<BallPlayNavigation>();

        Menu_Ball_Script menu = world.Create("Menu_Ball_Script").Add<Menu_Ball_Script>();
        menu.Image_Ball_Sprites = BallSprites.AllBalls();
        Ui.Image(world, "Image_Ball_Frame", null, 220f, 330f, 300f, 300f, Art.Panel(Palette.Cream), 5);
        menu.Image_Ball = Ui.Image(world, "Image_Ball", null, 220f, 330f, 230f, 230f, menu.Image_Ball_Sprites[0], 6);

        Action[] handlers = [menu.Ball_1_Enabled, menu.Ball_2_Enabled, menu.Ball_3_Enabled, menu.Ball_4_Enabled, menu.Ball_5_Enabled, menu.Ball_6_Enabled];
        for (int n = 1; n <= 6; n++)
        {
            float x = 480f + (((n - 1) % 3) * 140f);
            float y = 250f + (((n - 1) / 3) * 160f);
            UiImage button = Ui.Image(world, "Btn_Ball_" + n, null, x, y, 120f, 120f, menu.Image_Ball_Sprites[n - 1], 10);
            button.RaycastTarget = true;
            button.GameObject.Add<UiButton>().OnClick(handlers[n - 1]);
        }

        Ui.Button(world, "Btn_Play", null, 620f, 560f, 260f, 90f, Palette.Green, "Play", 20).OnClick(nav.GoToBallPlay);
        Balloon(world);
    }

    private static void Balloon(World world)
    {
        // The balloon and the case's sides and top share one bouncy material. The floor has a
        // dead one of its own: a contact bounces as much as the bouncier of its two materials,
        // so a bouncy floor would throw the stopped balloon back up, whose own bounce is gone.
        var shared = new PhysicsMaterial { Bounciness = 0.6f, Friction = 0.2f };
        var floor = new PhysicsMaterial { Bounciness = 0f, Friction = 0.2f };
        // The back wall hides the sky behind the case; the glass's sheen lies over the balloon.
        Ui.Image(world, "Case_Back", null, (Case.X + Case.Z) / 2f, (Case.Y + Case.W) / 2f, Case.Z - Case.X, Case.W - Case.Y, CaseArt.Back(), 2, canvasOrder: Ui.BehindScene);
        Ui.Image(world, "Case_Glass", null, (Case.X + Case.Z) / 2f, (Case.Y + Case.W) / 2f, Case.Z - Case.X, Case.W - Case.Y, CaseArt.Glass(), 9);
        CaseSide(world, "Case_Left", Case.X - 8f, (Case.Y + Case.W) / 2f, 16f, Case.W - Case.Y + 16f, shared);
        CaseSide(world, "Case_Right", Case.Z + 8f, (Case.Y + Case.W) / 2f, 16f, Case.W - Case.Y + 16f, shared);
        CaseSide(world, "Case_Top", (Case.X + Case.Z) / 2f, Case.Y - 8f, Case.Z - Case.X + 32f, 16f, shared);
        CaseSide(world, "Case_Floor", (Case.X + Case.Z) / 2f, Case.W + 8f, Case.Z - Case.X + 32f, 16f, floor);

        GameObject balloon = Ui.Body(world, "Balloon", (Case.X + Case.Z) / 2f, Case.W - 80f);
        SpriteRenderer sprite = balloon.Add<SpriteRenderer>();
        sprite.Sprite = BallSprites.Balloon();
        sprite.Size = Ui.Size(80f, 100f);
        sprite.Layer = 8;
        Rigidbody body = balloon.Add<Rigidbody>();
        body.Material = shared;
        body.Mass = 1f;
        body.AngularDamping = 3f;
        body.LinearDamping = 0.3f;
        balloon.Add<CircleCollider>().Radius = 3.2f;

        GameObject target = world.Create("Target_Vector", balloon);
        target.LocalPosition = new Vector3(0f, -2.6f, 0f);
        AddForceToBall hover = balloon.Add<AddForceToBall>();
        hover.Target_Vector = target;

        Ui.Button(world, "Btn_Stop_Balloon", null, (Case.X + Case.Z) / 2f, Case.W + 70f, 220f, 70f, Palette.Orange, "Stop", 20)
            .OnClick(hover.StopCoroutineSwiming);
    }

    private static void CaseSide(World world, string name, float x, float y, float width, float height, PhysicsMaterial material)
    {
        GameObject side = Ui.Body(world, name, x, y);
        SpriteRenderer look = side.Add<SpriteRenderer>();
        look.Size = Ui.Size(width, height);
        look.Sprite = Art.Wall(height > width);
        look.Layer = 10;
        BoxCollider box = side.Add<BoxCollider>();
        box.Size = Ui.Size(width, height);
        box.Material = material;
    }
}
