using System.Globalization;
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The ball of the ball play. The shoot button launches it straight up; every contact nudges
/// its velocity a little; a "wall" or "paddle" plays its hit sound, and an object tagged with
/// a syllable gets that vowel mark's effect at its place and plays the syllable's recording.
/// Every sound goes through the one audio source <see cref="AS"/>.
/// </summary>
public sealed class Ball : Component, ICreated, IStarted, ICollisionEnter
{
    /// <summary>The tag of the ball's object.</summary>
    public const string BallTag = "Ball";

    /// <summary>The tag of the field's walls.</summary>
    public const string WallTag = "wall";

    /// <summary>The tag of the paddle.</summary>
    public const string PaddleTag = "paddle";

    /// <summary>Volume scale of every hit sound.</summary>
    public const float HitVolume = 0.8f;

    /// <summary>Speed of a launch, straight up.</summary>
    public static readonly Vector2 LaunchVelocity = new(0f, 30f);

    /// <summary>The body of the ball that started last; launches and nudges act on it.</summary>
    public static Rigidbody? rb;

    /// <summary>Launch gate: 1 while the shoot button may launch.</summary>
    public static int CanShoot = 1;

    public Prefab? Smoke_1_Fatha;
    public Prefab? Smoke_2_Damma;
    public Prefab? Smoke_3_Kasra;
    public Prefab? Smoke_4_Sokoun;
    public Prefab? Smoke_5_Mad_Fath;
    public Prefab? Smoke_6_Mad_Dam;
    public Prefab? Smoke_7_Mad_Kasr;
    public Prefab? Smoke_8_Tanwin_Fath;
    public Prefab? Smoke_9_Tanwin_Dam;
    public Prefab? Smoke_10_Tanwin_Kasr;

    public GameObject? Finger_Animation;
    public AudioSource? AS;

    public AudioClip[]? mim_Array;
    public AudioClip[]? kaf_Array;
    public AudioClip[]? ba2_Array;
    public AudioClip[]? ta2_Array;
    public AudioClip[]? ha2_Array;
    public AudioClip[]? hamza_Array;
    public AudioClip[]? ra2_Array;
    public AudioClip[]? lam_Array;
    public AudioClip[]? dal_Array;
    public AudioClip[]? noun_Array;
    public AudioClip[]? ya2_Array;
    public AudioClip[]? jim_Array;
    public AudioClip[]? sin_Array;
    public AudioClip[]? fa2_Array;
    public AudioClip[]? hha2_Array;
    public AudioClip[]? zay_Array;
    public AudioClip[]? dhal_Array;
    public AudioClip[]? sad_Array;
    public AudioClip[]? kkaf_Array;
    public AudioClip[]? ain_Array;
    public AudioClip[]? kha2_Array;
    public AudioClip[]? chin_Array;
    public AudioClip[]? ghin_Array;
    public AudioClip[]? tta2_Array;
    public AudioClip[]? dad_Array;
    public AudioClip[]? tha2_Array;
    public AudioClip[]? waw_Array;
    public AudioClip[]? dha2_Array;

    public AudioClip? wall_hit;
    public AudioClip? paddle_hit;

    private static readonly string[,] s_tweakLines = TweakLines();

    private AudioClip[][] _arrays = [];
    private Prefab[] _templates = [];
    private EffectPool _effects = null!;

    /// <summary>Checks the scene's wiring as soon as the scene is built, naming whatever is missing.</summary>
    public void OnCreated()
    {
        _arrays =
        [
            mim_Array!, kaf_Array!, ba2_Array!, ta2_Array!, ha2_Array!, hamza_Array!, ra2_Array!, lam_Array!, dal_Array!, noun_Array!,
            ya2_Array!, jim_Array!, sin_Array!, fa2_Array!, hha2_Array!, zay_Array!, dhal_Array!, sad_Array!, kkaf_Array!, ain_Array!,
            kha2_Array!, chin_Array!, ghin_Array!, tta2_Array!, dad_Array!, tha2_Array!, waw_Array!, dha2_Array!,
        ];
        _templates =
        [
            Smoke_1_Fatha!, Smoke_2_Damma!, Smoke_3_Kasra!, Smoke_4_Sokoun!, Smoke_5_Mad_Fath!,
            Smoke_6_Mad_Dam!, Smoke_7_Mad_Kasr!, Smoke_8_Tanwin_Fath!, Smoke_9_Tanwin_Dam!, Smoke_10_Tanwin_Kasr!,
        ];
        SceneChecks.Require(this, nameof(AS), AS);
        SceneChecks.Require(this, nameof(Finger_Animation), Finger_Animation);
        SceneChecks.Require(this, nameof(wall_hit), wall_hit);
        SceneChecks.Require(this, nameof(paddle_hit), paddle_hit);
        for (int mark = 0; mark < SyllableTable.Marks; mark++)
        {
            SceneChecks.Require(this, SyllableTable.TemplateNames[mark], _templates[mark]);
        }

        for (int row = 0; row < SyllableTable.Rows; row++)
        {
            SceneChecks.RequireAtLeast(this, SyllableTable.ArrayNames[row], _arrays[row], SyllableTable.Marks);
        }

        _effects = new EffectPool(World, _templates);
    }

    /// <summary>Takes the ball's body and shows the tap hint.</summary>
    public void OnStart()
    {
        rb = GameObject.Require<Rigidbody>();
        Finger_Animation!.SetActive(true);
    }

    /// <summary>Launches the ball straight up from where it is, with gravity on; the hint goes away.</summary>
    public void ShootTheBall()
    {
        Finger_Animation!.SetActive(false);
        if (rb is null)
        {
            return;
        }

        rb.GravityScale = 1f;
        rb.Velocity = LaunchVelocity;
    }

    /// <summary>Every contact: a small random nudge first, then the hit sound or the syllable of what was hit.</summary>
    public void OnCollisionEnter(Contact other)
    {
        IRandom random = Services.Random;
        float x = random.Range(-0.6f, 0.6f);
        float y = random.Range(0f, 0.3f);
        var tweak = new Vector2(x, y);
        Log.Info(TweakLine(x, y));
        if (rb is not null)
        {
            rb.Velocity += tweak;
        }

        string tag = other.Tag;
        if (tag == WallTag)
        {
            Hit(wall_hit!);
        }
        else if (tag == PaddleTag)
        {
            Hit(paddle_hit!);
        }
        else if (SyllableTable.TryFind(tag, out Syllable syllable))
        {
            _effects.Place(syllable.Mark, other.Position);
            Hit(_arrays[syllable.Row][syllable.Mark]);
        }
    }

    // The log line of a tweak, to two decimals: one of the 121 × 31 lines written in advance, so a
    // bouncing ball logs without making new strings.
    private static string TweakLine(float x, float y)
    {
        int ix = Math.Clamp((int)MathF.Round((x + 0.6f) * 100f), 0, 120);
        int iy = Math.Clamp((int)MathF.Round(y * 100f), 0, 30);
        return s_tweakLines[ix, iy];
    }

    private static string[,] TweakLines()
    {
        var lines = new string[121, 31];
        for (int ix = 0; ix <= 120; ix++)
        {
            for (int iy = 0; iy <= 30; iy++)
            {
                lines[ix, iy] = "the tweak = " + new Vector2((ix - 60) / 100f, iy / 100f).ToString("0.00", CultureInfo.InvariantCulture);
            }
        }

        return lines;
    }

    // The clip becomes the source's current clip and plays once over whatever it plays.
    private void Hit(AudioClip clip)
    {
        AS!.Clip = clip;
        AS.PlayOneShot(AS.Clip, HitVolume);
    }
}
