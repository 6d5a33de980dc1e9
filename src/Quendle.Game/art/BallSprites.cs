using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The sprites of the ball play, each made once from the art catalogue.</summary>
[CompiledOnFirstCall]
public static class BallSprites
{
    private static readonly Sprite[] s_balls = [.. Enumerable.Range(1, BallArt.Balls).Select(n => BakedSprites.Fixed($"Ball {n}"))];
    private static readonly Sprite s_paddle = BakedSprites.Fixed("Paddle");
    private static readonly Sprite s_wall = BakedSprites.Fixed("Wall");
    private static readonly Sprite s_hint = BakedSprites.Fixed("Tap hint");
    private static readonly Sprite s_balloon = BakedSprites.Fixed("Balloon");

    /// <summary>Number of ball designs.</summary>
    public const int BallCount = BallArt.Balls;

    /// <summary>The picture of ball 1 to 6.</summary>
    public static Sprite Ball(int n) => s_balls[Math.Clamp(n, 1, BallCount) - 1];

    /// <summary>The six ball pictures, ball 1 first.</summary>
    public static Sprite[] AllBalls() => [.. s_balls];

    /// <summary>A brick showing the syllable in Arabic, in the colour of its row.</summary>
    public static Sprite Brick(Syllable syllable, int colorRow) =>
        BakedSprites.Of(new(ArtFamily.Brick, (syllable.Row * SyllableTable.Marks) + syllable.Mark, colorRow % BallArt.BrickColours));

    /// <summary>The paddle.</summary>
    public static Sprite Paddle() => s_paddle;

    /// <summary>A wall tile.</summary>
    public static Sprite Wall() => s_wall;

    /// <summary>The pointing hand of the tap hint.</summary>
    public static Sprite Hint() => s_hint;

    /// <summary>The hovering balloon.</summary>
    public static Sprite Balloon() => s_balloon;
}
