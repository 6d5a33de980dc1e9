using System.Globalization;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The record screen: shows the new high score, takes the player's name and enters the record
/// at the top of the table, once; after the save the result can be shared.
/// </summary>
public sealed class ScoreBeaten : Component, IStarted, IFrameUpdate
{
    /// <summary>Where the player types the name.</summary>
    public UiInputField BestPlayerName = null!;

    /// <summary>The save button.</summary>
    public UiButton Save_Name = null!;

    /// <summary>The share button, on once the record is saved.</summary>
    public UiButton Share_Result = null!;

    /// <summary>Shows the record.</summary>
    public UiText Score_Points = null!;

    /// <summary>Tells the player why Save or Share is off, why a name was refused, or that it was saved.</summary>
    public UiText Message = null!;

    /// <summary>The screen's title: a new record, or one that is on the board already.</summary>
    public UiText Title = null!;

    /// <summary>What the title says over a record that was saved before.</summary>
    public const string KeptTitle = "Your record";

    /// <summary>What the message says while the name is too short to save.</summary>
    public static readonly string ShortName = "Type at least " + RecordTable.MinNameLength.ToString(CultureInfo.InvariantCulture) + " letters";

    /// <summary>What the message says while the name can be saved and the record not yet shared.</summary>
    public const string SaveFirst = "Press Save, then you can share";

    private readonly CachedNumber _points = new("0");
    private bool _saved;
    private string? _named;

    /// <inheritdoc/>
    public void OnStart()
    {
        Save_Name.Interactable = false;
        Share_Result.Interactable = false;
        Log.Info("GameManagerScore is" + GameManager.Score.ToString(CultureInfo.InvariantCulture));
        Log.Info("GameManagerHighScore is" + GameManager.HighScore.ToString(CultureInfo.InvariantCulture));
        Log.Info("PlayaerPrefsHighScore is " + StoredHighScore.ToString(CultureInfo.InvariantCulture));
        if (RecordTable.IsEntered(GameManager.HighScore))
        {
            _saved = true;
            Title.Text = KeptTitle;
            Message.Text = "This record is already on the board.";
        }
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        Score_Points.Text = _points.Text(Math.Max(GameManager.HighScore, StoredHighScore));
        string name = BestPlayerName.Text;
        bool longEnough = name.Length >= RecordTable.MinNameLength;
        Save_Name.Interactable = !_saved && longEnough;
        // Until the save, the message says why a button is off; a refused name's reason stays until the name changes.
        if (!_saved && !string.Equals(name, _named, StringComparison.Ordinal))
        {
            _named = name;
            Message.Text = longEnough ? SaveFirst : ShortName;
        }
    }

    /// <summary>Saves the name with the record, once a visit and once a record; a name that cannot be a name is refused with a message.</summary>
    public void SetBestPlayerName()
    {
        int record = GameManager.HighScore;
        if (_saved || RecordTable.IsEntered(record))
        {
            return;
        }

        string? problem = RecordTable.NameProblem(BestPlayerName.Text);
        if (problem is not null)
        {
            Message.Text = problem;
            return;
        }

        IPreferences store = Services.Preferences;
        RecordTable.Enter(store, record, BestPlayerName.Text.Trim());
        Log.Info("HighScore = " + store.GetInt(PreferenceKeys.Scores[0]).ToString(CultureInfo.InvariantCulture));
        Log.Info("Best Player is :" + store.GetString(PreferenceKeys.Players[0]));
        GameManager.Score = 0;
        _saved = true;
        Save_Name.Interactable = false;
        Share_Result.Interactable = true;
        Message.Text = "Saved! Well done, " + GameManager.CBPN + "!";
    }

    /// <summary>Lets the save button be pressed until the next frame decides again.</summary>
    public void Activate_Save_Btn() => Save_Name.Interactable = true;

    /// <summary>Marks the game as played through, so the theme menu starts the next one from 0.</summary>
    public void ResetGameMenu() => GameManager.Full_Game_Completed = "Yes";

    private int StoredHighScore => Services.Preferences.GetInt(PreferenceKeys.HighScore, 0);
}
