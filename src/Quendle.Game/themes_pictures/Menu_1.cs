using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The theme menu; for now only the chosen theme, which the play scene reads for its backdrop.</summary>
public sealed class Menu_1 : Component
{
    /// <summary>The chosen theme, 1 to 10.</summary>
    public static int Theme_Index = 1;
}
