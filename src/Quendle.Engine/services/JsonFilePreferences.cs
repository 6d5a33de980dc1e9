using System.Buffers;
using System.Text.Json;

namespace Quendle.Engine;

/// <summary>
/// The preferences store of the desktop game: one JSON file, preferences.json, in the user's data
/// folder, written through on every change. The file is an object of key to typed value:
/// <code>
/// {
///   "Level": { "int": 120 },
///   "Name1": { "string": "Ana" },
///   "Name2": { "utf16": [ 55357 ] }
/// }
/// </code>
/// "utf16" keeps a string that is not well-formed text (a lone half of a surrogate pair) exactly,
/// as its UTF-16 code units. A byte-order mark at the start is accepted. Nothing here throws for a
/// bad file or disk: a damaged file, or one larger than <see cref="MaxFileBytes"/>, is moved aside
/// and the game starts with the values that were whole before the damage; an entry of a shape the
/// store does not know is kept exactly as it was and written back; a read of the wrong type gives
/// the default; and a failed write keeps the value in memory and the old file as it was. Each of
/// these says so in the log, once.
/// <para>
/// The store holds its data folder (<see cref="FolderLock"/>) while it is open. A second store on
/// the same folder, in this process or another, reads the file but writes nothing to it, and so
/// does a store whose file is not a regular file (a named pipe is never even opened): their values
/// last only as long as the run.
/// </para>
/// </summary>
public sealed class JsonFilePreferences : IPreferences, IDisposable
{
    /// <summary>The name of the file in the data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>
    /// The largest file the store reads: far above what a game keeps (a few dozen short entries are under a
    /// kilobyte), and small enough that writing the whole file on every change stays quick.
    /// </summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly PreferenceTable _table;
    private readonly ILog _log;

    // Entries the store cannot read, by key, as the JSON text they were stored as.
    private readonly Dictionary<string, string> _kept = new(StringComparer.Ordinal);
    private FolderLock? _lock;
    private bool _saveFailing;

    // Set when nothing may be written: another store holds the folder, the file is not a regular file, or the store is closed.
    private bool _writesNothing;

    /// <summary>
    /// Opens the store in the data folder, creating the folder when missing, and reads what the
    /// file holds. Where the caller found the folder unwritable and said so already, the store
    /// reads what it can and keeps changes in memory without a word, unless a save works after all.
    /// </summary>
    /// <param name="dataFolder">The folder that holds the file.</param>
    /// <param name="log">Where the store says what went wrong.</param>
    /// <param name="folderWritable">False when the caller found the folder unwritable and said so.</param>
    /// <param name="heldLock">The folder's lock when the caller took it already; the store keeps it and lets it go on <see cref="Dispose"/>.</param>
    public JsonFilePreferences(string dataFolder, ILog log, bool folderWritable = true, FolderLock? heldLock = null)
    {
        _lock = heldLock;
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
            _log.Warning($"The data folder \"{dataFolder}\" cannot be made ({DataFolders.WhyNotAFolder(dataFolder) ?? e.Message}), so preferences last only until the game closes.");

            // Said once: the saves that fail from here on stay quiet, and the first one that works says so.
            _saveFailing = true;
            return;
        }

        if (_lock is null)
        {
            _lock = FolderLock.TryTake(dataFolder, out bool heldElsewhere, out _);
            if (heldElsewhere)
            {
                _writesNothing = true;
                _log.Warning($"Another open preferences store, in this process or another one, holds the data folder \"{dataFolder}\", so the preferences are read from it but nothing is written there; changes last until the game closes.");
            }
        }

        Load();
    }

    /// <summary>Whether the store writes its changes to the file: it holds the folder and its file can be written over.</summary>
    public bool WritesThrough => !_writesNothing;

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
        if (_table.Remove(key) | _kept.Remove(key) || _saveFailing)
        {
            Save();
        }
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        _table.Clear();
        _kept.Clear();
        Save();
    }

    /// <summary>Lets go of the data folder; the store writes nothing after this.</summary>
    public void Dispose()
    {
        _writesNothing = true;
        _lock?.Dispose();
        _lock = null;
    }

    private void Set(string key, PreferenceValue value)
    {
        // An unchanged value is already on disk, unless the last write failed.
        if (_table.Set(key, value) | _kept.Remove(key) || _saveFailing)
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
            text = AtomicFile.ReadText(FilePath, MaxFileBytes);
        }
        catch (NotAFileException)
        {
            // Renaming a new file over it would take a pipe or a device away from whoever made it.
            _writesNothing = true;
            _log.Warning($"The preferences file \"{FilePath}\" is not a regular file, so it is left as it is and the game starts with default preferences, kept until it closes.");
            return;
        }
        catch (FileTooLargeException e)
        {
            SetAside($"holds {e.Length} bytes, more than the {MaxFileBytes} a preferences file may", kept: 0);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"cannot be read ({e.Message})", kept: 0);
            return;
        }

        // Values are taken one by one, so a file cut off or spoilt part way keeps every value
        // that was whole before the damage.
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
                    _kept.Remove(key);
                }
                else
                {
                    _table.Remove(key);
                    _kept[key] = element.RootElement.GetRawText();
                    _log.Warning($"The stored preference \"{key}\" is neither an integer nor a string; it reads as its default and is kept in the file as it is.");
                }
            }

            // Anything after the object's end other than white space is damage too, and throws here.
            _ = reader.Read();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Text that is not UTF-8 shows only when a string is read, as an invalid operation.
            SetAside($"is damaged ({e.Message})", _table.Count + _kept.Count);
        }
    }

    private void SetAside(string reason, int kept)
    {
        const string None = "the game starts with default preferences";
        if (_writesNothing)
        {
            _log.Warning($"The preferences file {reason}; it is left as it is for the store that holds the folder, and {AtomicFile.Keeping(kept, "value", None)}.");
            return;
        }

        // A damaged file that cannot be moved stays where it is: nothing is written over it until
        // the game changes a value. What was saved goes back on disk at once, in a whole file of its own.
        if (AtomicFile.SetAside(FilePath, "preferences", reason, kept, "value", None, _log) && kept > 0)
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
        if (_writesNothing)
        {
            return;
        }

        try
        {
            AtomicFile.Write(FilePath, Serialise());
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

    // The whole file: the values the store knows, then the entries it keeps unread, each exactly as it was.
    private ReadOnlySpan<byte> Serialise()
    {
        var buffer = new ArrayBufferWriter<byte>(256 + (64 * (_table.Count + _kept.Count)));
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _table.Entries)
            {
                writer.WritePropertyName(key);
                writer.WriteStartObject();
                if (!value.IsString)
                {
                    writer.WriteNumber("int", value.Int);
                }
                else if (IsWellFormed(value.Text!))
                {
                    writer.WriteString("string", value.Text);
                }
                else
                {
                    writer.WriteStartArray("utf16");
                    foreach (char unit in value.Text!)
                    {
                        writer.WriteNumberValue(unit);
                    }

                    writer.WriteEndArray();
                }

                writer.WriteEndObject();
            }

            foreach (var (key, raw) in _kept)
            {
                writer.WritePropertyName(key);
                writer.WriteRawValue(raw, skipInputValidation: true);
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan;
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
