using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The play scene's sound holder; other components find it by type.</summary>
public sealed class Audio_Manager : Component
{
}
