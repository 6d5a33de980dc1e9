namespace Quendle.Engine;

/// <summary>One stored preference: an integer, or a string when Text is set.</summary>
internal readonly record struct PreferenceValue(int Int, string? Text)
{
    public bool IsString => Text is not null;

    public static PreferenceValue Of(int value) => new(value, null);

    public static PreferenceValue Of(string value) => new(0, value);
}

/// <summary>
/// The typed key-value table behind every preferences store. Reads allocate nothing, so a
/// scene can read a value every frame. A read of a key that holds the other type
/// gives the default and, where there is a log, says so once for that key.
/// </summary>
internal sealed class PreferenceTable(ILog? log = null)
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => _values;

    public int GetInt(string key, int defaultValue)
    {
        if (!_values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (value.IsString)
        {
            WrongType(key, wantsNumber: true, defaultValue, "");
            return defaultValue;
        }

        return value.Int;
    }

    public string GetString(string key, string defaultValue)
    {
        if (!_values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (!value.IsString)
        {
            WrongType(key, wantsNumber: false, 0, defaultValue);
            return defaultValue;
        }

        return value.Text!;
    }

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
        _warned.Remove(key);
        return true;
    }

    /// <summary>Removes the key; false when it was not there.</summary>
    public bool Remove(string key)
    {
        _warned.Remove(key);
        return _values.Remove(key);
    }

    public void Clear()
    {
        _values.Clear();
        _warned.Clear();
    }

    private void WrongType(string key, bool wantsNumber, int numberDefault, string textDefault)
    {
        if (log is null || !_warned.Add(key))
        {
            return;
        }

        log.Warning(wantsNumber
            ? $"The preference \"{key}\" holds text where a number belongs, so {numberDefault} is used in its place."
            : $"The preference \"{key}\" holds a number where text belongs, so \"{textDefault}\" is used in its place.");
    }
}
