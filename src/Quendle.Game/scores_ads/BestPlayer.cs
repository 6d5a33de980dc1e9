using System.Globalization;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The best-player display: the stored best score and the name saved last, shown once when the screen opens.</summary>
public sealed class BestPlayer : Component, IStarted
{
    public UiText HighScore = null!;
    public UiText BestPlayerName = null!;

    /// <inheritdoc/>
    public void OnStart()
    {
        IPreferences store = Services.Preferences;
        string name = store.GetString(PreferenceKeys.BestPlayerName);
        HighScore.Text = store.GetInt(PreferenceKeys.HighScore).ToString(CultureInfo.InvariantCulture);
        BestPlayerName.Text = name;
        Log.Info("Best Player is :" + name);
    }
}
