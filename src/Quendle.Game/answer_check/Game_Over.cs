using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The game-over screen; for now only the score of the game that has just ended, kept for the reward.</summary>
public sealed class Game_Over : Component
{
    /// <summary>The score of the game that has just ended.</summary>
    public static int Current_Score;
}
