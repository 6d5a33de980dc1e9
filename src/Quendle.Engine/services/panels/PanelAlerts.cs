namespace Quendle.Engine;

/// <summary>Alerts as a panel above the scene: the title, the message and "OK", which closes it.</summary>
public sealed class PanelAlerts : IAlerts, IWorldService
{
    /// <summary>The name of an alert panel's root object.</summary>
    public const string PanelName = "Alert";

    private World? _world;

    /// <summary>The alert panel opened last, until it is closed.</summary>
    public OverlayPanel? Current { get; private set; }

    /// <inheritdoc/>
    public void AttachTo(World world) => _world = world;

    /// <inheritdoc/>
    public void Alert(string title, string message)
    {
        World world = _world ?? throw new InvalidOperationException("The alerts have no world to show their panel in.");
        OverlayPanel panel = OverlayPanel.Open(world, PanelName, new Rgba(20, 16, 40, 140));
        panel.Body("Alert Panel", 640f, 360f, 760f, 360f, new Rgba(250, 247, 238));
        panel.Text("Alert Title", 640f, 238f, title, 44f);
        panel.Paragraph("Alert Message", 640f, 276f, 680f, message, 28f, 3);
        panel.Button("Alert OK", 640f, 470f, 200f, 64f, "OK", panel.Close).GameObject.Add<BackControl>();
        panel.Closed = () =>
        {
            if (ReferenceEquals(Current, panel))
            {
                Current = null;
            }
        };
        Current = panel;
    }
}
