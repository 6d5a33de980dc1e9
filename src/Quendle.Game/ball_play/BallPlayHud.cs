using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Shows the score and the ball play's lives every frame.</summary>
public sealed class BallPlayHud : Component, IStarted, IFrameUpdate
{
    // More lives than a ball play starts with.
    private const int MostLives = 9;

    private readonly CachedNumber _score = new("0000");
    private readonly CachedNumber _lives = new("0");

    public UiText? Score;
    public UiText? Lives;

    /// <summary>Makes the texts of every score the bricks can bring and of every count of lives, so a broken brick or a lost ball costs no text.</summary>
    public void OnStart()
    {
        _score.Prepare(GameManager.Score, GameManager.Score + World.FindAll<Bricks>().Count);
        _lives.Prepare(0, MostLives);
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        Score!.Text = _score.Text(GameManager.Score);
        Lives!.Text = _lives.Text(Math.Max(0, DeathZone.Lives));
    }
}
