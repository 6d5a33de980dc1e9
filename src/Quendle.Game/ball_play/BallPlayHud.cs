using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Shows the score and the ball play's lives every frame.</summary>
public sealed class BallPlayHud : Component, IFrameUpdate
{
    private readonly Cached_Number _score = new("0000");
    private readonly Cached_Number _lives = new("0");

    public UiText? Score;
    public UiText? Lives;

    /// <inheritdoc/>
    public void OnFrame()
    {
        Score!.Text = _score.Text(GameManager.Score);
        Lives!.Text = _lives.Text(Math.Max(0, DeathZone.Lives));
    }
}
