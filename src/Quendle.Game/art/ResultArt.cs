using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Sprites of the answer check and the result screens: path dots, sparkles, the faces and
/// badges that say right or wrong at a glance, a heart for each life and a soft glow.
/// </summary>
[CompiledOnFirstCall]
public static class ResultArt
{
    private static readonly Sprite s_dot = BakedSprites.Fixed("Path dot");
    private static readonly Sprite s_glow = BakedSprites.Fixed("Glow");
    private static readonly Sprite s_heart = BakedSprites.Fixed("Heart");
    private static readonly Sprite s_disc = BakedSprites.Fixed("Picture disc");
    private static readonly Sprite[] s_sparkles = [BakedSprites.Fixed("Sparkle 0"), BakedSprites.Fixed("Sparkle 1"), BakedSprites.Fixed("Sparkle 2")];
    private static readonly Sprite[] s_faces = [BakedSprites.Fixed("Sad face"), BakedSprites.Fixed("Happy face")];
    private static readonly Sprite[] s_badges = [BakedSprites.Fixed("Cross badge"), BakedSprites.Fixed("Tick badge")];

    /// <summary>Number of sparkle looks.</summary>
    public const int SparkleLooks = 3;

    /// <summary>A white round dot with a soft rim, tinted by its image.</summary>
    public static Sprite PathDot() => s_dot;

    /// <summary>A soft white disc that fades to its edge.</summary>
    public static Sprite SoftGlow() => s_glow;

    /// <summary>A white disc with a soft shadow, to show a picture on.</summary>
    public static Sprite PictureDisc() => s_disc;

    /// <summary>A red heart.</summary>
    public static Sprite LifeHeart() => s_heart;

    /// <summary>A sparkle burst, look 0 (gold), 1 (pink) or 2 (sky blue).</summary>
    public static Sprite Sparkle(int look) => s_sparkles[look];

    /// <summary>A big smiling face, or a sad one with a tear.</summary>
    public static Sprite Face(bool happy) => s_faces[happy ? 1 : 0];

    /// <summary>A green badge with a white tick, or a red one with a white cross.</summary>
    public static Sprite Badge(bool right) => s_badges[right ? 1 : 0];
}
