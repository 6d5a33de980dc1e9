namespace Quendle.Engine;

/// <summary>One stored preference: an integer, or a string when Text is set.</summary>
internal readonly record struct PreferenceValue(int Int, string? Text)
{
    public bool IsString => Text is not null;

    public static PreferenceValue Of(int value) => new(value, null);

    public static PreferenceValue Of(string value) => new(0, value);
}

/// <summary>
/// The typed key-value table behind every preferences store. Reads allocate nothing, so the
/// play scene can ask for the record every frame.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => _values;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var value) && !value.IsString ? value.Int : defaultValue;

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var value) && value.IsString ? value.Text! : defaultValue;

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>Stores the value; false when the key already held exactly this value.</summary>
    public bool Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return false;
        }

        _values[key] = value;
        return true;
    }

    public void Clear() => _values.Clear();
}
