using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The bad-answer screen; its one control leads back to the picture menu.</summary>
public sealed class Bad_Answer : Component
{
    /// <summary>Back to the picture menu half a second later; each press starts its own change.</summary>
    public void GoToMenu_2() => DelayedSceneChange.Start(this, DelayedSceneChange.LoadScene(World, SceneNames.Menu_2, 0.5f));
}
