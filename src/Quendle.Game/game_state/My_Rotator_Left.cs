using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Spins its object against the drag, every physics step, about the main camera's axis.</summary>
public sealed class My_Rotator_Left : DragRotator, IFixedStep
{
    public GameObject My_Player = null!;

    public My_Rotator_Left() => rotationSpeed = 1.0f;

    /// <inheritdoc/>
    public void OnFixedStep() => Spin(My_Player, GameTime.FixedDeltaTime, Camera.Forward, -1f);
}
