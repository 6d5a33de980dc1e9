using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The springs' pieces: the coil, the head, the hint finger and the launch burst.</summary>
[CompiledOnFirstCall]
public static class SpringArt
{
    private static readonly Sprite s_coil = BakedSprites.Fixed("Spring coil");
    private static readonly Sprite s_head = BakedSprites.Fixed("Spring head");
    private static readonly Sprite s_finger = BakedSprites.Fixed("Hint finger");
    private static readonly Sprite s_burst = BakedSprites.Fixed("Spring burst");

    /// <summary>A 64x128 silver zigzag coil, base at the bottom.</summary>
    public static Sprite Coil() => s_coil;

    /// <summary>A 128x32 red cushioned cap that sits on the coil.</summary>
    public static Sprite Head() => s_head;

    /// <summary>A 96x96 white hand pointing down with its finger.</summary>
    public static Sprite Finger() => s_finger;

    /// <summary>A 128x128 golden star burst with a soft glow.</summary>
    public static Sprite Burst() => s_burst;
}
