/*
 * Builds the whole brick-and-paddle scene in code, one helper per group of objects, with positions
 * taken from BallPlayLayout in canvas pixels. Build runs the helpers in order and passes the
 * paddle and ball on to the later ones, which wire them into the catcher and the panel. Solid
 * makes the shared box-and-sprite object for walls, bricks and paddle. Vowel marks and consonants
 * are plain indices into SyllableTable, and the effect and recording arrays rely on that same
 * order.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The ball play: a field closed by walls on three sides, four rows of syllable bricks (each
/// row one consonant with its ten vowel marks), the paddle, the chosen ball with its tap hint,
/// the death zone and the floor that catches a lost ball, and a side panel with the score,
/// the lives, the shoot button, the ball chooser and the way home.
/// </summary>
public static class BallPlayScene
{
    /// <summary>Builds the scene; the rows of consonants come from the seeded random.</summary>
    public static void Build(World world)
    {
        // The ball is exempt from this gravity through its GravityScale of 0 in MakeBall.
        world.Physics.Gravity = new Vector2(0f, -9.81f);
        Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        BallPlayNavigation nav = world.Create("Navigation").Add<BallPlayNavigation>();

        Walls(world);
        Bricks(world, PickRows(world.Services.Random));
        GameObject paddle = Paddle(world);
        Ball ball = MakeBall(world);
        // Paddle and ball must exist by now: the catcher keeps references to both, and Panel
        // afterwards gives the ball its hint object.
        DeathZoneAndCatcher(world, paddle, ball);
        Panel(world, nav, ball);
    }

    /// <summary>Four different consonants, one per brick row.</summary>
    public static int[] PickRows(IRandom random)
    {
        var rows = new int[BallPlayLayout.BrickRows];
        for (int r = 0; r < rows.Length; r++)
        {
            int pick;
            // Draws again until the pick is new. Only the first r entries are searched, because
            // the unfilled rest holds zeros and would make consonant 0 look taken: with 5 and 12
            // chosen, r is 2, so 0 is accepted and 5 is redrawn. The loop can end only while
            // SyllableTable has at least as many rows as there are brick rows.
            do
            {
                pick = random.Range(0, SyllableTable.Rows);
            }
            while (Array.IndexOf(rows, pick, 0, r) >= 0);
            rows[r] = pick;
        }

        return rows;
    }

    private static void Walls(World world)
    {
        Vector4 f = BallPlayLayout.Field;
        float t = BallPlayLayout.WallThickness;
        // The extra thickness makes the side walls overlap the top one, leaving no gap in the
        // corners. With the field from 50 to 720 and t = 30, height is 700 and the centre 385, so
        // the sides run from 35 to 735 while the top wall covers 20 to 50.
        float height = f.W - f.Y + t;
        Wall(world, "Wall_Left", f.X - (t / 2f), f.Y - (t / 2f) + (height / 2f), t, height);
        Wall(world, "Wall_Right", f.Z + (t / 2f), f.Y - (t / 2f) + (height / 2f), t, height);
        Wall(world, "Wall_Top", (f.X + f.Z) / 2f, f.Y - (t / 2f), f.Z - f.X + (2f * t), t);
    }

    private static void Wall(World world, string name, float x, float y, float width, float height)
    {
        GameObject o = Solid(world, name, x, y, width, height, BallSprites.Wall(), 5);
        o.Tag = Ball.WallTag;
    }

    private static void Bricks(World world, int[] rows)
    {
        for (int r = 0; r < rows.Length; r++)
        {
            for (int k = 0; k < BallPlayLayout.BricksPerRow; k++)
            {
                // rows[r] selects the consonant, while r alone sets the height and is what the
                // sprite receives. The last brick, r = 3 and k = 9, is centred at (955, 370); its
                // right edge at 998 stays inside the field's 1000.
                Syllable syllable = SyllableTable.At(rows[r], k);
                Vector2 at = BallPlayLayout.Brick(r, k);
                GameObject brick = Solid(world, "Brick_" + syllable.Tag, at.X, at.Y, BallPlayLayout.BrickSize.X, BallPlayLayout.BrickSize.Y, BallSprites.Brick(syllable, r), 10);
                brick.Tag = syllable.Tag;
                brick.Add<Bricks>();
            }
        }
    }

    private static GameObject Paddle(World world)
    {
        Vector2 at = BallPlayLayout.Paddle;
        Vector2 size = BallPlayLayout.PaddleSize;
        GameObject paddle = Solid(world, "Paddle", at.X, at.Y, size.X, size.Y, BallSprites.Paddle(), 12);
        paddle.Tag = Ball.PaddleTag;
        Rigidbody body = paddle.Add<Rigidbody>();
        // Kinematic, so neither gravity nor the ball's impacts push the paddle; only code moves
        // it.
        body.BodyType = BodyType.Kinematic;
        paddle.Add<Paddle>();
        PaddleDriver driver = paddle.Add<PaddleDriver>();
        Vector4 f = BallPlayLayout.Field;
        // Half the paddle's width is kept from each field edge so that it stops at the walls: its
        // centre ranges from 180 to 920 canvas pixels. Ui.At turns these into world units, whereas
        // FieldOnCanvas stays in pixels.
        driver.MinX = Ui.At(f.X + (size.X / 2f), 0f).X;
        driver.MaxX = Ui.At(f.Z - (size.X / 2f), 0f).X;
        driver.FieldOnCanvas = f;
        return paddle;
    }

    private static Ball MakeBall(World world)
    {
        Vector2 at = BallPlayLayout.Paddle;
        // The centre starts at y = 600; with a radius of 12 the ball ends at 612, clear of the
        // paddle's top at 620.
        GameObject o = Ui.Body(world, "Ball", at.X, at.Y - 30f);
        o.Tag = Ball.BallTag;
        SpriteRenderer sprite = o.Add<SpriteRenderer>();
        sprite.Sprite = BallSprites.Ball(GameManager.selected_Ball);
        sprite.Size = Ui.Size(BallPlayLayout.BallSize, BallPlayLayout.BallSize);
        sprite.Layer = 20;
        Rigidbody body = o.Add<Rigidbody>();
        body.GravityScale = 0f;
        body.FixedRotation = true;
        // A contact takes the bouncier of its two materials, so the ball's 1 is enough for a full
        // bounce off walls and bricks that set no material.
        body.Material = new PhysicsMaterial { Bounciness = 1f, Friction = 0f };
        o.Add<CircleCollider>().Radius = BallPlayLayout.BallSize / 2f / Ui.PixelsPerUnit;
        o.Add<BallSpeedCap>();

        Ball ball = o.Add<Ball>();
        ball.AS = o.Add<AudioSource>();
        ball.wall_hit = BallSounds.WallHit;
        ball.paddle_hit = BallSounds.PaddleHit;
        // The order is that of the vowel marks in SyllableTable, so each index below must match
        // its field.
        Prefab[] effects = Effects();
        ball.Smoke_1_Fatha = effects[0];
        ball.Smoke_2_Damma = effects[1];
        ball.Smoke_3_Kasra = effects[2];
        ball.Smoke_4_Sokoun = effects[3];
        ball.Smoke_5_Mad_Fath = effects[4];
        ball.Smoke_6_Mad_Dam = effects[5];
        ball.Smoke_7_Mad_Kasr = effects[6];
        ball.Smoke_8_Tanwin_Fath = effects[7];
        ball.Smoke_9_Tanwin_Dam = effects[8];
        ball.Smoke_10_Tanwin_Kasr = effects[9];
        // The number is the consonant's row in SyllableTable. A wrong one raises no error here but
        // gives the field another consonant's recordings.
        ball.mim_Array = Recordings(0);
        ball.kaf_Array = Recordings(1);
        ball.ba2_Array = Recordings(2);
        ball.ta2_Array = Recordings(3);
        ball.ha2_Array = Recordings(4);
        ball.hamza_Array = Recordings(5);
        ball.ra2_Array = Recordings(6);
        ball.lam_Array = Recordings(7);
        ball.dal_Array = Recordings(8);
        ball.noun_Array = Recordings(9);
        ball.ya2_Array = Recordings(10);
        ball.jim_Array = Recordings(11);
        ball.sin_Array = Recordings(12);
        ball.fa2_Array = Recordings(13);
        ball.hha2_Array = Recordings(14);
        ball.zay_Array = Recordings(15);
        ball.dhal_Array = Recordings(16);
        ball.sad_Array = Recordings(17);
        ball.kkaf_Array = Recordings(18);
        ball.ain_Array = Recordings(19);
        ball.kha2_Array = Recordings(20);
        ball.chin_Array = Recordings(21);
        ball.ghin_Array = Recordings(22);
        ball.tta2_Array = Recordings(23);
        ball.dad_Array = Recordings(24);
        ball.tha2_Array = Recordings(25);
        ball.waw_Array = Recordings(26);
        ball.dha2_Array = Recordings(27);
        return ball;
    }

    // The ten recordings of a consonant, vowel mark by vowel mark.
    private static AudioClip[] Recordings(int row)
    {
        var clips = new AudioClip[SyllableTable.Marks];
        for (int mark = 0; mark < clips.Length; mark++)
        {
            clips[mark] = SyllableRecordings.For(SyllableTable.At(row, mark).Tag);
        }

        return clips;
    }

    // One puff per vowel mark, each in its own colour.
    private static Prefab[] Effects()
    {
        // Indexed by vowel mark, so it needs at least SyllableTable.Marks entries; with fewer, the
        // loop below would run past its end.
        Rgba[] colors =
        [
            Palette.Red, Palette.Orange, Palette.Yellow, Palette.Cream, Palette.Green,
            Palette.Teal, Palette.Blue, Palette.Purple, Palette.Pink, new Rgba(255, 255, 255),
        ];
        var effects = new Prefab[SyllableTable.Marks];
        for (int mark = 0; mark < effects.Length; mark++)
        {
            // Sprite and colour are read into locals of this pass because the lambda captures
            // variables, not values: the loop's single mark would already be at its end value in a
            // lambda run later.
            Sprite smoke = Art.Smoke(mark);
            Rgba color = colors[mark];
            effects[mark] = new Prefab(SyllableTable.TemplateNames[mark], o =>
            {
                SpriteRenderer s = o.Add<SpriteRenderer>();
                s.Sprite = smoke;
                s.Color = color;
                s.Size = Ui.Size(80f, 80f);
                s.Layer = 30;
                o.Add<SyllableEffect>();
            });
        }

        return effects;
    }

    /// <summary>
    /// Stacks two boxes below the paddle: a trigger from 668 to 706 that the ball passes through,
    /// then a solid floor that stops it.
    /// </summary>
    private static void DeathZoneAndCatcher(World world, GameObject paddle, Ball ball)
    {
        Vector4 f = BallPlayLayout.Field;
        Vector2 dz = BallPlayLayout.DeathZone;
        GameObject zoneObject = Ui.Body(world, "DeathZone", (f.X + f.Z) / 2f, (dz.X + dz.Y) / 2f);
        BoxCollider trigger = zoneObject.Add<BoxCollider>();
        trigger.Size = Ui.Size(f.Z - f.X, dz.Y - dz.X);
        trigger.IsTrigger = true;
        DeathZone zone = zoneObject.Add<DeathZone>();
        zone.AS_Death_Zone = zoneObject.Add<AudioSource>();
        zone.CLP_Death_Sound = [BallSounds.BallLost];

        float top = BallPlayLayout.CatcherTop;
        // The centre lies half the 40-pixel height below the top, so the floor spans 706 to 746
        // and begins where the trigger ends. Its added width reaches beneath both side walls,
        // which go down to 735, so the ball finds no gap there.
        GameObject floor = Ui.Body(world, "Catcher", (f.X + f.Z) / 2f, top + 20f);
        floor.Add<BoxCollider>().Size = Ui.Size(f.Z - f.X + (2f * BallPlayLayout.WallThickness), 40f);
        BallCatcher catcher = floor.Add<BallCatcher>();
        catcher.Paddle = paddle;
        // Relies on MakeBall having already added the Rigidbody.
        catcher.BallBody = ball.GameObject.Require<Rigidbody>();
    }

    /// <summary>
    /// Everything is centred on x = 1155; the 210-pixel board starts at 1050, clear of the right
    /// wall's outer edge at 1030.
    /// </summary>
    private static void Panel(World world, BallPlayNavigation nav, Ball ball)
    {
        float x = BallPlayLayout.PanelX;

        // A board behind the figures, so they read over the sky and its clouds.
        Ui.Image(world, "Score_Board", null, x, 165f, 210f, 240f, Art.Panel(Palette.Purple), 45);
        Ui.Text(world, "Score_Title", null, x, 80f, "Score", 40f, 50);
        UiText score = Ui.Text(world, "Score_Text", null, x, 130f, "0000", 52f, 50, Palette.Yellow);
        Ui.Text(world, "Lives_Title", null, x, 200f, "Lives", 40f, 50);
        UiText lives = Ui.Text(world, "Lives_Text", null, x, 250f, "3", 52f, 50, Palette.Cream);
        BallPlayHud hud = world.Create("Hud").Add<BallPlayHud>();
        hud.Score = score;
        hud.Lives = lives;

        Shoot_Ball shoot = world.Create("Shoot_Ball").Add<Shoot_Ball>();
        Ui.Button(world, "Btn_Shoot", null, x, 380f, 200f, 96f, Palette.Red, "Shoot", 50).OnClick(shoot.ShootTheBall);
        UiImage hint = Ui.Image(world, "Finger_Animation", null, x, 490f, 96f, 96f, BallSprites.Hint(), 52);
        hint.GameObject.Add<HintBob>();
        ball.Finger_Animation = hint.GameObject;

        Ui.Button(world, "Btn_Balls", null, x, 590f, 200f, 70f, Palette.Blue, "Balls", 50).OnClick(nav.GoToBallMenu);
        Ui.Button(world, "Btn_Home", null, x, 670f, 200f, 70f, Palette.Purple, "Home", 50).OnClick(nav.GoToHome);
    }

    // A box with a sprite that the ball bounces off; static unless the caller adds a body.
    private static GameObject Solid(World world, string name, float x, float y, float width, float height, Sprite sprite, int layer)
    {
        GameObject o = Ui.Body(world, name, x, y);
        SpriteRenderer s = o.Add<SpriteRenderer>();
        s.Sprite = sprite;
        s.Size = Ui.Size(width, height);
        s.Layer = layer;
        // Same size as the sprite, so the ball bounces where the box is seen to end.
        o.Add<BoxCollider>().Size = Ui.Size(width, height);
        return o;
    }
}
