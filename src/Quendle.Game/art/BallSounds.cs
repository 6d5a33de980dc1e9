using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The ball play's effects, baked as the word play's are (see <see cref="SoundFiles"/>): the wall and
/// paddle hits and the lost ball. The wall hit shares its clip name with the word play's, so its file has a name of its own.
/// </summary>
public static class BallSounds
{
    /// <summary>A hard little knock, when the ball hits a wall.</summary>
    public static AudioClip WallHit { get; } = SoundFiles.Clip("WallHit", file: "BallWallHit");

    /// <summary>A round, springy bonk, when the ball hits the paddle.</summary>
    public static AudioClip PaddleHit { get; } = SoundFiles.Clip("PaddleHit");

    /// <summary>A falling "wah-wah", when the ball is lost.</summary>
    public static AudioClip BallLost { get; } = SoundFiles.Clip("BallLost");

    /// <summary>Every effect of the ball play.</summary>
    public static IReadOnlyList<AudioClip> All { get; } = [WallHit, PaddleHit, BallLost];
}
