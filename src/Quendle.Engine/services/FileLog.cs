using System.Globalization;
using System.Text;

namespace Quendle.Engine;

/// <summary>
/// The desktop developer log: each line goes to standard error and is appended to the game's log
/// file in the data folder, as "time LEVEL message"; further lines of one message are indented. Safe to
/// call from any thread. It never throws: when the file cannot be written the log goes on to
/// standard error alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    // A log that has grown past this at start-up is kept with ".old" added to its name and a new one begun.
    private const long MaxBytesAtStart = 1 << 20;

    private readonly object _gate = new();
    private readonly TextWriter? _console;
    private StreamWriter? _file;

    /// <summary>Opens the log file of the given name in the data folder, or for standard error alone when the folder is null.</summary>
    public FileLog(string? dataFolder, string fileName, TextWriter? console = null)
    {
        _console = console ?? Console.Error;
        if (dataFolder is null)
        {
            return;
        }

        FilePath = Path.Combine(dataFolder, fileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            var existing = new FileInfo(FilePath);
            if (existing.Exists && existing.Length > MaxBytesAtStart)
            {
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            }

            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            WriteConsole(Format(LogLevel.Warning, $"The log file \"{FilePath}\" cannot be opened ({e.Message}), so the log goes to standard error only."));
        }
    }

    /// <summary>The log file's path, or null when there is none.</summary>
    public string? FilePath { get; }

    /// <summary>Whether lines still reach the log file.</summary>
    public bool IsWritingFile
    {
        get
        {
            lock (_gate)
            {
                return _file is not null;
            }
        }
    }

    /// <inheritdoc/>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <inheritdoc/>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <inheritdoc/>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Closes the log file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            CloseFile();
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = Format(level, message);
        lock (_gate)
        {
            WriteConsole(line);
            if (_file is null)
            {
                return;
            }

            try
            {
                _file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                CloseFile();
                WriteConsole(Format(LogLevel.Warning, $"The log file \"{FilePath}\" cannot be written ({e.Message}), so the log goes to standard error only."));
            }
        }
    }

    /// <summary>The line as written: local time to the millisecond, level, message with its later lines indented.</summary>
    internal static string Format(LogLevel level, string? message)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var name = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        var text = (message ?? "").ReplaceLineEndings("\n").TrimEnd('\n').Replace("\n", "\n    ", StringComparison.Ordinal);
        return $"{stamp} {name} {text}";
    }

    private void WriteConsole(string line)
    {
        try
        {
            _console?.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }

        _file = null;
    }
}
