using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Turns the guide ring slowly.</summary>
public sealed class Rotate_Guide : Component, IFrameUpdate
{
    /// <inheritdoc/>
    public void OnFrame() => GameObject.Rotate(new Vector3(0f, 0f, -7f * Time.DeltaTime));
}
