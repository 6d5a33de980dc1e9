using System.Collections.Concurrent;

namespace Quendle.Engine;

/// <summary>
/// Opens links and folders through another opener; a web link that it cannot open (on a machine
/// without a browser, say) is shown instead on the sharing panel, with Copy, so the player can
/// still take it to a browser. A link that is not a web link is refused as before, and shown nowhere.
/// </summary>
public sealed class PanelLinks : ILinkOpener, IWorldService
{
    /// <summary>The title of the panel that shows a link that could not be opened.</summary>
    public const string Subject = "Open this link in a browser";

    private readonly ILinkOpener _opener;
    private readonly ISharing _panel;
    private readonly ConcurrentQueue<string> _failedLater = new();
    private World? _world;
    private GameObject? _driver;

    /// <summary>Makes the opener over another, with the panel that shows a link it could not open.</summary>
    public PanelLinks(ILinkOpener opener, ISharing panel) => (_opener, _panel) = (opener, panel);

    /// <inheritdoc/>
    public void AttachTo(World world) => _world = world;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        EnsureDriver();
        if (_opener.Open(url))
        {
            return true;
        }

        Show(url);
        return false;
    }

    /// <inheritdoc/>
    public bool OpenFolder(string path) => _opener.OpenFolder(path);

    /// <summary>
    /// Takes a link whose opening failed after the opener had said yes (the browser launcher
    /// started, then gave up); from any thread. The panel shows it on the game's next frame.
    /// </summary>
    public void FailedLater(string url) => _failedLater.Enqueue(url);

    private void Show(string url)
    {
        if (BrowserLinks.TryParseWebLink(url, out Uri? link))
        {
            _panel.ShareLink(link.AbsoluteUri, Subject);
        }
    }

    // The component that brings late failures onto the game's thread; it outlives scene loads.
    private void EnsureDriver()
    {
        if (_world is null || (_driver is not null && !_driver.IsDestroyed))
        {
            return;
        }

        _driver = _world.Create("Link panel");
        _world.KeepAcrossLoads(_driver);
        _driver.Add<Driver>().Links = this;
    }

    private sealed class Driver : Component, IFrameUpdate, IRunsWhileHeld
    {
        public PanelLinks Links { get; set; } = null!;

        public void OnFrame()
        {
            while (Links._failedLater.TryDequeue(out string? url))
            {
                Links.Show(url);
            }
        }
    }
}
