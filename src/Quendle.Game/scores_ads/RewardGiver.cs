using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The control of the reward screen: the first press gives the ended game back with three more
/// lives and brings the play scene back behind the loading bar; the button then stays off. A
/// game that ended in the ball play before any picture was chosen has no word to bring back, so
/// the press leads to the themes instead, where the player picks one.
/// </summary>
public sealed class RewardGiver : Component
{
    public Navigation Navigation = null!;
    public AsyncLoadingMainScene Loader = null!;
    public UiButton Button = null!;

    /// <summary>Whether this visit's reward has been given.</summary>
    public bool Given { get; private set; }

    /// <summary>Gives the reward once and moves on to the play scene, or to the themes when no picture was chosen.</summary>
    public void Give()
    {
        if (Given)
        {
            return;
        }

        Given = true;
        Button.Interactable = false;
        Navigation.RewardPlayer();
        if (PictureWordTable.TryFind(GameManager.SelectedGame, out _))
        {
            Loader.LoadButton();
        }
        else
        {
            Navigation.GoToMenu_1();
        }
    }
}
