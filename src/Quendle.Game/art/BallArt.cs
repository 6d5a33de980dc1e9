namespace Quendle.Game;

/// <summary>The sizes and counts of the ball play's pieces: the six balls and the syllable bricks.</summary>
internal static class BallArt
{
    /// <summary>Number of ball designs.</summary>
    public const int Balls = 6;

    /// <summary>Width of a brick's picture: twice the brick on the canvas, for a window larger than the canvas.</summary>
    public const int BrickWidth = 172;

    /// <summary>Height of a brick's picture.</summary>
    public const int BrickHeight = 168;

    /// <summary>Number of brick colours, one per row, repeated down the field.</summary>
    public const int BrickColours = 6;
}
