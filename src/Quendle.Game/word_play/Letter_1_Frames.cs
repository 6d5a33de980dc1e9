using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Marks the first letter's frames; it has no behaviour.</summary>
public sealed class Letter_1_Frames : Component
{
}
