namespace Quendle.Engine;

/// <summary>A preferences store that lives only as long as the object; for tests and tools.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceTable _table = new();

    /// <summary>How many keys are stored.</summary>
    public int Count => _table.Count;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _table.Set(key, PreferenceValue.Of(value));

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value) => _table.Set(key, PreferenceValue.Of(value ?? ""));

    /// <inheritdoc/>
    public bool HasKey(string key) => _table.Has(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => _table.Remove(key);

    /// <inheritdoc/>
    public void DeleteAll() => _table.Clear();
}
