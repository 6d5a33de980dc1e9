namespace Quendle.Engine;

/// <summary>
/// Opens links and folders through another opener; a web link that it cannot open (on a machine
/// without a browser, say) is shown instead on the sharing panel, with Copy, so the player can
/// still take it to a browser. A link that is not a web link is refused as before, and shown nowhere.
/// </summary>
public sealed class PanelLinks : ILinkOpener
{
    /// <summary>The title of the panel that shows a link that could not be opened.</summary>
    public const string Subject = "Open this link in a browser";

    private readonly ILinkOpener _opener;
    private readonly ISharing _panel;

    /// <summary>Makes the opener over another, with the panel that shows a link it could not open.</summary>
    public PanelLinks(ILinkOpener opener, ISharing panel) => (_opener, _panel) = (opener, panel);

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (_opener.Open(url))
        {
            return true;
        }

        if (BrowserLinks.TryParseWebLink(url, out Uri? link))
        {
            _panel.ShareLink(link.AbsoluteUri, Subject);
        }

        return false;
    }

    /// <inheritdoc/>
    public bool OpenFolder(string path) => _opener.OpenFolder(path);
}
