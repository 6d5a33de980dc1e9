namespace Quendle.Engine;

/// <summary>
/// The game's pictures for the panels that the platform services open (alerts, sharing, the
/// stand-in advertisement), so that they look like the game's own screens.
/// </summary>
public interface IPanelArt
{
    /// <summary>A panel's body in a colour, with its border and gloss, drawn stretched to the panel.</summary>
    Sprite Panel(Rgba color);

    /// <summary>A button in a colour, with its label drawn on top.</summary>
    Sprite Button(Rgba color);
}
