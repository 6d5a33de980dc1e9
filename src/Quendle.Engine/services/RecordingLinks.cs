namespace Quendle.Engine;

/// <summary>A link opener for tests: keeps the links it would have opened and those it refused.</summary>
public sealed class RecordingLinks : ILinkOpener
{
    private readonly List<string> _opened = [];
    private readonly List<string> _refused = [];

    /// <summary>The links handed over, as given, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>The links refused because they are not http or https, in order.</summary>
    public IReadOnlyList<string> Refused => _refused;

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
