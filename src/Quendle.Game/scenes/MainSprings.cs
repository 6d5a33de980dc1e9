using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The chute's lid and the spring pocket beside the chute's mouth. The lid leans so that a letter
/// shot up out of the chute is turned aside into the pocket; the spring at the pocket's foot
/// throws it back over the chute, where it falls in and is counted like any other. The chute's
/// walls, the lid, the pocket's wall and the spring's head sound when a letter hits them.
/// </summary>
public static class MainSprings
{
    /// <summary>Where the spring stands: the middle of its base, in canvas pixels.</summary>
    public static readonly Vector2 SpringBase = new(704f, 280f);

    /// <summary>How far the spring leans towards the chute, in degrees; it throws along its axis.</summary>
    public const float SpringLean = 12f;

    /// <summary>Builds the lid, the pocket and its spring, and gives the chute's walls their sound.</summary>
    public static void Build(World world)
    {
        Slab(world, "Chute_Lid", 615f, 40f, 190f, 14f, 25f).Material = new PhysicsMaterial { Friction = 0f, Bounciness = 0f };
        Slab(world, "Pocket_Wall", 748f, 150f, 14f, 240f, 0f);

        // The chute's left lip leans out, so a letter thrown back from the spring slides in.
        Slab(world, "Chute_Lip", 548f, 214f, 60f, 12f, -40f).Material = new PhysicsMaterial { Friction = 0f, Bounciness = 0f };
        foreach (string name in (string[])["Chute_Left", "Chute_Right"])
        {
            Sounding(world.Find(name) ?? throw new InvalidOperationException($"The play scene has no \"{name}\"."));
        }

        Spring(world, "Spring_1", SpringBase, SpringLean);

        // The spring stands on a ledge from the chute's right wall to the pocket's wall. It is only
        // drawn: the spring's head spans the pocket, so nothing falls past it to the ledge.
        const float ledgeLeft = MainLayout.ChuteX + 53f;
        const float ledgeRight = 755f;
        MainLayout.Sprite(world, "Pocket_Ledge", null, (ledgeLeft + ledgeRight) / 2f, SpringBase.Y - 3f, ledgeRight - ledgeLeft, 14f, Art.Wall(false), 12);
    }

    /// <summary>Builds one spring standing on a canvas point and leaning by some degrees (positive towards the left).</summary>
    public static Ressort Spring(World world, string name, Vector2 basePoint, float lean)
    {
        const float coilHeight = 30f;
        GameObject spring = world.Create(name);
        spring.Position = MainLayout.At(basePoint);
        spring.LocalEulerAngles = new Vector3(0f, 0f, lean);

        // The coil's pivot is its foot, so a squash pulls its top (the anchor) down.
        GameObject coil = world.Create(name + "_Coil", spring);
        coil.LocalPosition = Vector3.Zero;
        GameObject coilSprite = world.Create(name + "_Coil_Sprite", coil);
        coilSprite.LocalPosition = new Vector3(0f, coilHeight / 2f / Ui.PixelsPerUnit, 0f);
        SpriteRenderer coilImage = coilSprite.Add<SpriteRenderer>();
        coilImage.Sprite = SpringArt.Coil();
        coilImage.Size = Ui.Size(30f, coilHeight);
        coilImage.Layer = 11;
        GameObject anchor = world.Create(name + "_Anchor", coil);
        anchor.LocalPosition = new Vector3(0f, coilHeight / Ui.PixelsPerUnit, 0f);

        GameObject head = world.Create(name + "_Head");
        head.Position = anchor.Position;
        head.LocalEulerAngles = new Vector3(0f, 0f, lean);
        SpriteRenderer headImage = head.Add<SpriteRenderer>();
        headImage.Sprite = SpringArt.Head();
        headImage.Size = Ui.Size(74f, 14f);
        headImage.Layer = 12;
        head.Add<BoxCollider>().Size = Ui.Size(74f, 12f);
        Head_Spring headSound = head.Add<Head_Spring>();
        headSound.AS_Head_Spring = head.Add<AudioSource>();
        headSound.AS_Head_Spring.Clip = Sounds.SpringHead;

        AudioSource voice = spring.Add<AudioSource>();
        AudioClip[] clips = [Sounds.Spring, Sounds.SpringLaunch];
        Bounce(spring.Add<Animator>(), coil);
        Ressort ressort = spring.Add<Ressort>();
        ressort.AS_Spring = voice;
        ressort.Spring_Array = clips;
        ressort.Anchor = anchor;
        ressort.Head = head;

        // The trigger sits just above the head, where a resting letter stands.
        GameObject trigger = world.Create(name + "_Trigger", spring);
        trigger.LocalPosition = new Vector3(0f, (coilHeight + 14f) / Ui.PixelsPerUnit, 0f);
        BoxCollider area = trigger.Add<BoxCollider>();
        area.Size = Ui.Size(60f, 12f);
        area.IsTrigger = true;

        GameObject finger = world.Create(name + "_Finger");
        finger.Position = spring.TransformPoint(new Vector3(0f, (coilHeight + 100f) / Ui.PixelsPerUnit, 0f));
        SpriteRenderer fingerImage = finger.Add<SpriteRenderer>();
        fingerImage.Sprite = SpringArt.Finger();
        fingerImage.Size = Ui.Size(46f, 46f);
        fingerImage.Layer = 45;
        fingerImage.HitTarget = true;

        GameObject burstAnchor = world.Create(name + "_Explosion_Anchor", spring);
        burstAnchor.LocalPosition = anchor.LocalPosition;

        Ressort_Collision collision = trigger.Add<Ressort_Collision>();
        collision.AS_Spring = voice;
        collision.Spring_Array = clips;
        collision.Finger = finger;
        collision.Explosion_Anchor = burstAnchor;
        collision.RessortEffect_1 = new Prefab(name + "_Burst", o =>
        {
            SpriteRenderer s = o.Add<SpriteRenderer>();
            s.Sprite = SpringArt.Burst();
            s.Size = Ui.Size(70f, 70f);
            s.Layer = 31;
            o.Add<Puff>().Lifetime = 0.45f;
        });

        // A tap on the spring or on the finger bounces the spring and throws the letter.
        Action press = () =>
        {
            if (collision.CanShootTheCollidingLetter)
            {
                ressort.CanPlayAnim();
            }

            collision.CanShootTheLetter();
        };
        collision.Press = press;
        coilImage.HitTarget = true;
        coilSprite.Add<PressBinding>().OnPress(press);
        finger.Add<PressBinding>().OnPress(press);
        headImage.HitTarget = true;
        head.Add<PressBinding>().OnPress(press);
        return ressort;
    }

    private static BoxCollider Slab(World world, string name, float x, float y, float width, float height, float degrees)
    {
        SpriteRenderer slab = MainLayout.Sprite(world, name, null, x, y, width, height, Art.Wall(height > width), 12);
        slab.GameObject.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        BoxCollider box = slab.GameObject.Add<BoxCollider>();
        box.Size = Ui.Size(width, height);
        Sounding(slab.GameObject);
        return box;
    }

    private static void Sounding(GameObject wall)
    {
        Wall_Sound sound = wall.Add<Wall_Sound>();
        sound.AS_Wall = wall.Add<AudioSource>();
        sound.AS_Wall.Clip = Sounds.WallHit;
    }

    /// <summary>Seconds of one bounce of a spring's coil.</summary>
    public const float BounceSeconds = 0.45f;

    /// <summary>The moment at the end of a bounce, where the spring stops its animation.</summary>
    public const string BounceEnd = "BounceEnd";

    // The spring's animation state: idle, or bouncing while "CanPlayAnim" is raised. A bounce
    // squashes the coil to 55 % in its first fifth, then swings about the rest length and settles.
    private static void Bounce(Animator animator, GameObject coil)
    {
        Vector3 rest = coil.LocalScale;
        animator.Target = coil;
        animator.Bool(Ressort.CanPlayAnimParameter)
            .State(new AnimationClip("Idle", 1f, loops: true, (o, _) => o.LocalScale = rest))
            .State(new AnimationClip("Bounce", BounceSeconds, loops: false, (o, t) =>
            {
                float stretch = t < 0.2f
                    ? 1f - (0.45f * (t / 0.2f))
                    : 1f + (0.45f * MathF.Exp(-4f * (t - 0.2f)) * -MathF.Cos(MathF.PI * 2.5f * (t - 0.2f)));
                o.LocalScale = t >= 1f ? rest : new Vector3(rest.X * (1f + ((1f - stretch) * 0.5f)), rest.Y * stretch, rest.Z);
            }).At(BounceSeconds, BounceEnd))
            .When("Idle", "Bounce", Ressort.CanPlayAnimParameter, true)
            .Then("Bounce", "Idle");
    }
}
