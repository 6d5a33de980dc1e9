using System.Numerics;

namespace Quendle.Game;

/// <summary>Where the pieces of the ball play stand, in canvas pixels (1280 × 720, from the top left).</summary>
public static class BallPlayLayout
{
    /// <summary>The field inside the walls: left, top, right and bottom edges.</summary>
    public static readonly Vector4 Field = new(100f, 50f, 1000f, 720f);

    /// <summary>Thickness of the walls.</summary>
    public const float WallThickness = 30f;

    /// <summary>Bricks per row: one consonant with its ten vowel marks.</summary>
    public const int BricksPerRow = 10;

    /// <summary>Rows of bricks.</summary>
    public const int BrickRows = 4;

    /// <summary>Brick size.</summary>
    public static readonly Vector2 BrickSize = new(86f, 84f);

    /// <summary>Centre of the first brick of the first row.</summary>
    public static readonly Vector2 FirstBrick = new(145f, 100f);

    /// <summary>Distance between brick centres across and down.</summary>
    public static readonly Vector2 BrickPitch = new(90f, 90f);

    /// <summary>The paddle's centre at the start.</summary>
    public static readonly Vector2 Paddle = new(550f, 630f);

    /// <summary>Paddle size.</summary>
    public static readonly Vector2 PaddleSize = new(160f, 20f);

    /// <summary>Diameter of the ball.</summary>
    public const float BallSize = 24f;

    /// <summary>The death zone's trigger below the paddle: top and bottom.</summary>
    public static readonly Vector2 DeathZone = new(668f, 706f);

    /// <summary>Top of the catcher's floor under the death zone.</summary>
    public static float CatcherTop => DeathZone.Y;

    /// <summary>Centre x of the side panel with the score, lives and controls.</summary>
    public const float PanelX = 1155f;

    /// <summary>The centre of brick k (0 to 9) of row r (0 to 3).</summary>
    public static Vector2 Brick(int row, int k) => FirstBrick + new Vector2(k * BrickPitch.X, row * BrickPitch.Y);
}
