using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The board of five: the five places of the record table, each name beside its own score, so a
/// best score not yet saved under a name stands on no one's row. It follows the store every
/// frame, so a wipe shows at once.
/// </summary>
public sealed class ScoresBoard : Component, IStarted, IFrameUpdate
{
    public UiText P1 = null!;
    public UiText P2 = null!;
    public UiText P3 = null!;
    public UiText P4 = null!;
    public UiText P5 = null!;
    public UiText ST1 = null!;
    public UiText ST2 = null!;
    public UiText ST3 = null!;
    public UiText ST4 = null!;
    public UiText ST5 = null!;

    private readonly CachedNumber[] _scores = [new("0"), new("0"), new("0"), new("0"), new("0")];

    /// <inheritdoc/>
    public void OnStart() => Refresh();

    /// <inheritdoc/>
    public void OnFrame() => Refresh();

    /// <summary>Wipes the game's stored data; the board's own confirmation asks first.</summary>
    public void ResetScoresData() => RecordTable.Wipe(Services.Preferences);

    private void Refresh()
    {
        IPreferences store = Services.Preferences;
        Row(store, P1, ST1, 0);
        Row(store, P2, ST2, 1);
        Row(store, P3, ST3, 2);
        Row(store, P4, ST4, 3);
        Row(store, P5, ST5, 4);
    }

    private void Row(IPreferences store, UiText name, UiText score, int place)
    {
        name.Text = store.GetString(PreferenceKeys.Players[place]);
        score.Text = _scores[place].Text(store.GetInt(PreferenceKeys.Scores[place]));
    }
}
