using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The analog clock's face and hands.</summary>
[CompiledOnFirstCall]
public static class ClockArt
{
    private static readonly Sprite s_face = BakedSprites.Fixed("Clock face");
    private static readonly Sprite[] s_hands = [BakedSprites.Fixed("Clock hand hour"), BakedSprites.Fixed("Clock hand minute"), BakedSprites.Fixed("Clock hand second")];

    /// <summary>A 256x256 round face with twelve hour marks, a rim and a hub.</summary>
    public static Sprite Face() => s_face;

    /// <summary>A 32x128 hand pointing up from the sprite's bottom middle: 0 the hour hand, 1 the minute hand, 2 the second hand.</summary>
    public static Sprite Hand(int which) =>
        (uint)which < (uint)s_hands.Length ? s_hands[which] : throw new ArgumentOutOfRangeException(nameof(which), which, "Hands are 0 to 2.");
}
