namespace Quendle.Engine;

/// <summary>A link opener for tests: keeps the links and folders it would have opened and those it refused.</summary>
public sealed class RecordingLinks : ILinkOpener
{
    private readonly List<string> _opened = [];
    private readonly List<string> _refused = [];
    private readonly List<string> _folders = [];

    /// <summary>The links handed over, as given, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>The links refused because they are not http or https, and the folders refused, in order.</summary>
    public IReadOnlyList<string> Refused => _refused;

    /// <summary>The folders handed over, in order.</summary>
    public IReadOnlyList<string> OpenedFolders => _folders;

    /// <inheritdoc/>
    public bool OpenFolder(string path)
    {
        if (!BrowserLinks.IsExistingFolder(path))
        {
            _refused.Add(path ?? "");
            return false;
        }

        _folders.Add(path);
        return true;
    }

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!BrowserLinks.TryParseWebLink(url, out _))
        {
            _refused.Add(url ?? "");
            return false;
        }

        _opened.Add(url);
        return true;
    }
}
