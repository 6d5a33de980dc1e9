using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// When the play scene ends, however it is left (its way back in the middle of a word, too),
/// puts the attempt's shared flags back where a fresh play expects them: no letter counted or
/// falling, the truck parked with no trip asked for, the drop zone closed and the step numbers still.
/// </summary>
public sealed class AttemptReset : Component, IDestroyed
{
    /// <inheritdoc/>
    public void OnDestroyed()
    {
        GameManager.TotalPlayedLetters = 0;
        GameManager.Letter_Counter = 0;
        GameManager.Playing_Letter = 0;
        GameManager.CanDropLetter = 0;
        GameManager.CanAnimateNumbers = 0;
        GameManager.CanMoveLeft = 0;
        GameManager.CanMoveRight = 0;
        GameManager.Truck_Reminder = 0;
        GameManager.TruckIsParcked = 1;
    }
}
