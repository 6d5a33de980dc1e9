using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The services' panels in the game's own glossy panels and candy buttons.</summary>
public sealed class GamePanelArt : IPanelArt
{
    /// <inheritdoc/>
    public Sprite Panel(Rgba color) => Art.Panel(color);

    /// <inheritdoc/>
    public Sprite Button(Rgba color) => Art.Button(color);
}
