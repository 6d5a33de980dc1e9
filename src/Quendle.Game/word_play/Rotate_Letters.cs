using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The wheel the player spins by dragging: it follows the drag, then coasts to a stop.</summary>
public sealed class Rotate_Letters : DragRotator, IFixedStep
{
    public GameObject TargetWheel = null!;

    public Rotate_Letters() => rotationSpeed = 1f;

    /// <inheritdoc/>
    protected override bool LogsDrag => false;

    /// <inheritdoc/>
    public void OnFixedStep() => Spin(TargetWheel, GameTime.FixedDeltaTime, Camera.Forward, 1f);
}
