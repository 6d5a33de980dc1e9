using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The control of the reward screen: the first press gives the ended game back with three more
/// lives and brings the play scene back behind the loading bar; the button then stays off.
/// </summary>
public sealed class Reward_Giver : Component
{
    public Navigation Navigation = null!;
    public AsyncLoadingMainScene Loader = null!;
    public UiButton Button = null!;

    /// <summary>Whether this visit's reward has been given.</summary>
    public bool Given { get; private set; }

    /// <summary>Gives the reward once and moves on to the play scene.</summary>
    public void Give()
    {
        if (Given)
        {
            return;
        }

        Given = true;
        Button.Interactable = false;
        Navigation.RewardPlayer();
        Loader.LoadButton();
    }
}
