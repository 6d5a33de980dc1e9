using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The ball play's way in and out: from Home to the play, between the play and the ball chooser, and back home.</summary>
public sealed class BallPlayNavigation : Component
{
    public void GoToBallPlay() => Go(SceneNames.Ball_Play);

    public void GoToBallMenu() => Go(SceneNames.Ball_Menu);

    public void GoToHome() => Go(SceneNames.Home);

    private void Go(string scene) => DelayedSceneChange.Start(this, DelayedSceneChange.LoadScene(World, scene, 0.5f));
}
