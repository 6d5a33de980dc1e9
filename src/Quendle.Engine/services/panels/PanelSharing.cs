namespace Quendle.Engine;

/// <summary>
/// Sharing as a panel above the scene: the link, or the image's thumbnail with its message, and
/// "Copy", which puts the text on the clipboard; for an image also "Open folder", which shows
/// the folder that holds it; "Close" ends the share.
/// </summary>
public sealed class PanelSharing : ISharing, IWorldService
{
    /// <summary>The name of a share panel's root object.</summary>
    public const string PanelName = "Share";

    /// <summary>The largest size of a thumbnail on the panel, in canvas pixels.</summary>
    public const float ThumbnailWidth = 320f;

    /// <summary>The largest height of a thumbnail on the panel, in canvas pixels.</summary>
    public const float ThumbnailHeight = 180f;

    private readonly IClipboard _clipboard;
    private readonly ILinkOpener _launcher;
    private readonly Func<string, Sprite?> _thumbnail;
    private World? _world;

    /// <summary>
    /// Makes the sharing panel with the clipboard, the launcher that opens folders, and a loader
    /// of image files as sprites (none when it cannot read the file, or when there is no loader).
    /// </summary>
    public PanelSharing(IClipboard clipboard, ILinkOpener launcher, Func<string, Sprite?>? thumbnail = null)
    {
        _clipboard = clipboard;
        _launcher = launcher;
        _thumbnail = thumbnail ?? (static _ => null);
    }

    /// <summary>The share panel opened last, until it is closed.</summary>
    public OverlayPanel? Current { get; private set; }

    /// <inheritdoc/>
    public void AttachTo(World world) => _world = world;

    /// <inheritdoc/>
    public void ShareLink(string link, string subject)
    {
        OverlayPanel panel = Open(subject, 300f);
        panel.Paragraph("Share Text", 640f, 290f, 700f, link, 28f, 3);
        UiButton? copy = null;
        copy = panel.Button("Share Copy", 520f, 420f, 200f, 60f, "Copy", () => Copy(copy!, link));
        panel.Button("Share Close", 760f, 420f, 200f, 60f, "Close", panel.Close).GameObject.Add<BackControl>();
    }

    /// <inheritdoc/>
    public void ShareImage(string imagePath, string message, string subject)
    {
        OverlayPanel panel = Open(subject, 520f);
        Sprite? picture = imagePath.Length == 0 ? null : _thumbnail(imagePath);
        if (picture is null)
        {
            panel.Image("Share Thumbnail", 640f, 255f, ThumbnailWidth, ThumbnailHeight, new Rgba(200, 200, 210));
            panel.Text("Share No Picture", 640f, 255f, "No picture", 26f);
        }
        else
        {
            float k = MathF.Min(ThumbnailWidth / picture.Width, ThumbnailHeight / picture.Height);
            panel.Image("Share Thumbnail", 640f, 255f, picture.Width * k, picture.Height * k, Rgba.White, picture);
        }

        panel.Paragraph("Share Text", 640f, 360f, 700f, message, 26f, 2);
        string? folder = FolderOf(imagePath);
        UiButton? copy = null;
        copy = panel.Button("Share Copy", 420f, 500f, 200f, 60f, "Copy", () => Copy(copy!, message));
        UiButton open = panel.Button("Share Open Folder", 640f, 500f, 200f, 60f, "Open folder", () => _launcher.OpenFolder(folder ?? ""));
        open.Interactable = folder is not null;
        panel.Button("Share Close", 860f, 500f, 200f, 60f, "Close", panel.Close).GameObject.Add<BackControl>();
    }

    private static string? FolderOf(string imagePath)
    {
        if (!Path.IsPathFullyQualified(imagePath))
        {
            return null;
        }

        string? folder = Path.GetDirectoryName(Path.GetFullPath(imagePath));
        return BrowserLinks.IsExistingFolder(folder) ? folder : null;
    }

    private OverlayPanel Open(string subject, float height)
    {
        World world = _world ?? throw new InvalidOperationException("The sharing has no world to show its panel in.");
        OverlayPanel panel = OverlayPanel.Open(world, PanelName, new Rgba(20, 16, 40, 140));
        panel.Body("Share Panel", 640f, 360f, 820f, height, new Rgba(250, 247, 238));
        // The title stands clear of the panel's rim.
        panel.Text("Share Title", 640f, 360f - (height / 2f) + 52f, subject.Length > 0 ? subject : "Share", 40f);
        panel.Closed = () =>
        {
            if (ReferenceEquals(Current, panel))
            {
                Current = null;
            }
        };
        Current = panel;
        return panel;
    }

    private void Copy(UiButton button, string text)
    {
        _clipboard.SetText(text);
        OverlayPanel.LabelOf(button).Text = "Copied";
    }
}
