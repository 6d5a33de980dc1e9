using System.Collections.Concurrent;
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Game;

/// <summary>The sprites of the ball play, each made once; pixels are painted when first drawn.</summary>
[CompiledOnFirstCall]
public static class BallSprites
{
    // One colour per brick row, repeated down the field.
    internal static readonly SKColor[] RowColors =
    [
        new(0xFFEF5350), new(0xFFFFA726), new(0xFF66BB6A), new(0xFF42A5F5), new(0xFFAB47BC), new(0xFF26C6DA),
    ];

    private static readonly Sprite[] s_balls = [.. Enumerable.Range(1, BallArt.Balls).Select(n => Painter.Sprite($"Ball {n}", 128, 128, c => BallArt.Ball(c, n)))];
    private static readonly ConcurrentDictionary<(string Tag, int Color), Sprite> s_bricks = new();
    private static readonly Sprite s_paddle = Painter.Sprite("Paddle", 256, 40, BallArt.Paddle);
    private static readonly Sprite s_wall = Painter.Sprite("Wall", 64, 64, BallArt.Wall);
    private static readonly Sprite s_hint = Painter.Sprite("Tap hint", 128, 128, BallArt.Hint);
    private static readonly Sprite s_balloon = Painter.Sprite("Balloon", 128, 160, BallArt.Balloon);

    /// <summary>Number of ball designs.</summary>
    public const int BallCount = BallArt.Balls;

    /// <summary>The picture of ball 1 to 6.</summary>
    public static Sprite Ball(int n) => s_balls[Math.Clamp(n, 1, BallCount) - 1];

    /// <summary>The six ball pictures, ball 1 first.</summary>
    public static Sprite[] AllBalls() => [.. s_balls];

    /// <summary>A brick showing the syllable in Arabic, in the colour of its row.</summary>
    public static Sprite Brick(Syllable syllable, int colorRow) =>
        s_bricks.GetOrAdd((syllable.Tag, colorRow % RowColors.Length), key =>
            Painter.Sprite(ArtCatalog.Describe(new(ArtFamily.Brick, (syllable.Row * SyllableTable.Marks) + syllable.Mark, key.Color)).Name, BallArt.BrickWidth, BallArt.BrickHeight, c => BallArt.Brick(c, syllable, RowColors[key.Color])));

    /// <summary>The paddle.</summary>
    public static Sprite Paddle() => s_paddle;

    /// <summary>A wall tile.</summary>
    public static Sprite Wall() => s_wall;

    /// <summary>The pointing hand of the tap hint.</summary>
    public static Sprite Hint() => s_hint;

    /// <summary>The hovering balloon.</summary>
    public static Sprite Balloon() => s_balloon;
}
