using System.Text.Json;

namespace Quendle.Engine;

/// <summary>
/// The preferences store of the desktop game: one JSON file, preferences.json, in the user's data
/// folder, written through on every change. The file is an object of key to typed value:
/// <code>
/// {
///   "HighScore": { "int": 120 },
///   "Player1": { "string": "Ana" },
///   "Player2": { "utf16": [ 55357 ] }
/// }
/// </code>
/// "utf16" keeps a string that is not well-formed text (a lone half of a surrogate pair) exactly,
/// as its UTF-16 code units. A byte-order mark at the start is accepted. Nothing here throws for a
/// bad file or disk: a damaged file is moved aside and the game starts with the values that were
/// whole before the damage, a value of the wrong shape is skipped, a read of the wrong type gives
/// the default, and a failed write keeps the value in memory and the old file as it was. Each of
/// these says so in the log, once.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    /// <summary>The name of the file in the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly PreferenceTable _table;
    private readonly ILog _log;
    private bool _saveFailing;

    /// <summary>
    /// Opens the store in the data folder, creating the folder when missing, and reads what the
    /// file holds. Where the caller found the folder unwritable and said so already, the store
    /// reads what it can and keeps changes in memory without a word, unless a save works after all.
    /// </summary>
    public JsonFilePreferences(string dataFolder, ILog log, bool folderWritable = true)
    {
        _log = log;
        _table = new PreferenceTable(log);
        FilePath = Path.Combine(dataFolder, FileName);
        if (!folderWritable)
        {
            _saveFailing = true;
            Load();
            return;
        }

        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Warning($"The data folder \"{dataFolder}\" cannot be made ({e.Message}), so preferences last only until the game closes.");

            // Said once: the saves that fail from here on stay quiet, and the first one that works says so.
            _saveFailing = true;
            return;
        }

        Load();
    }

    /// <summary>The full path of the preferences file.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    /// <inheritdoc/>
    public bool HasKey(string key) => _table.Has(key);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (_table.Remove(key) || _saveFailing)
        {
            Save();
        }
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        _table.Clear();
        Save();
    }

    private void Set(string key, PreferenceValue value)
    {
        // An unchanged value is already on disk, unless the last write failed.
        if (_table.Set(key, value) || _saveFailing)
        {
            Save();
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        ReadOnlyMemory<byte> text;
        try
        {
            text = AtomicFile.ReadText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"cannot be read ({e.Message})", kept: 0);
            return;
        }

        // Values are taken one by one, so a file cut off or spoilt part way keeps every value
        // that was whole before the damage.
        var kept = 0;
        var reader = new Utf8JsonReader(text.Span);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                SetAside("holds no preferences object", kept: 0);
                return;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                using var element = JsonDocument.ParseValue(ref reader);
                if (TryRead(element.RootElement, out var value))
                {
                    _table.Set(key, value);
                    kept++;
                }
                else
                {
                    _log.Warning($"The stored preference \"{key}\" is neither an integer nor a string, so it is ignored.");
                }
            }

            // Anything after the object's end other than white space is damage too.
            while (reader.Read())
            {
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Text that is not UTF-8 shows only when a string is read, as an invalid operation.
            SetAside($"is damaged ({e.Message})", kept);
        }
    }

    private void SetAside(string reason, int kept)
    {
        var keeping = kept switch
        {
            0 => "the game starts with default preferences",
            1 => "the one value read before the damage is kept",
            _ => $"the {kept} values read before the damage are kept",
        };
        try
        {
            var aside = AtomicFile.MoveAside(FilePath);
            _log.Warning($"The preferences file {reason}; it was moved to \"{aside}\" and {keeping}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The damaged file stays where it is: nothing is written over it until the game changes a value.
            _log.Warning($"The preferences file {reason} and cannot be moved aside ({e.Message}); {keeping}.");
            return;
        }

        // What was saved goes back on disk at once, in a whole file of its own.
        if (kept > 0)
        {
            Save();
        }
    }

    private static bool TryRead(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var found = false;
        foreach (var property in element.EnumerateObject())
        {
            if (found || !TryReadTyped(property, out value))
            {
                return false;
            }

            found = true;
        }

        return found;
    }

    private static bool TryReadTyped(JsonProperty property, out PreferenceValue value)
    {
        value = default;
        var v = property.Value;
        switch (property.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var number):
                value = PreferenceValue.Of(number);
                return true;
            case "string" when v.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(v.GetString()!);
                return true;
            case "utf16" when v.ValueKind == JsonValueKind.Array:
                var units = new char[v.GetArrayLength()];
                var i = 0;
                foreach (var unit in v.EnumerateArray())
                {
                    if (unit.ValueKind != JsonValueKind.Number || !unit.TryGetUInt16(out var code))
                    {
                        return false;
                    }

                    units[i++] = (char)code;
                }

                value = PreferenceValue.Of(new string(units));
                return true;
            default:
                return false;
        }
    }

    private void Save()
    {
        var stored = new Dictionary<string, StoredPreference>(_table.Count, StringComparer.Ordinal);
        foreach (var (key, value) in _table.Entries)
        {
            stored[key] = ToStored(value);
        }

        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(stored, ServicesJsonContext.Default.DictionaryStringStoredPreference);
            AtomicFile.Write(FilePath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // One warning for a run of failures; the values stay in memory and the next change tries again.
            if (!_saveFailing)
            {
                _log.Warning($"The preferences cannot be saved to \"{FilePath}\" ({e.Message}); they are kept until the game closes.");
            }

            _saveFailing = true;
            return;
        }

        if (_saveFailing)
        {
            _log.Info($"The preferences are saved to \"{FilePath}\" again.");
            _saveFailing = false;
        }
    }

    private static StoredPreference ToStored(PreferenceValue value)
    {
        if (!value.IsString)
        {
            return new StoredPreference { Int = value.Int };
        }

        var text = value.Text!;
        if (IsWellFormed(text))
        {
            return new StoredPreference { String = text };
        }

        var units = new int[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            units[i] = text[i];
        }

        return new StoredPreference { Utf16 = units };
    }

    // JSON text cannot carry a lone surrogate; the writer would put a replacement character in its place.
    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }
}
