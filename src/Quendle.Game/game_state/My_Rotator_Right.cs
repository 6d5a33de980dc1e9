using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Spins its object with the drag, every frame, about its camera's axis.</summary>
public sealed class My_Rotator_Right : DragRotator, IFrameUpdate
{
    public GameObject My_Player = null!;
    public Camera MyCam = null!;

    public My_Rotator_Right() => rotationSpeed = 5.0f;

    /// <inheritdoc/>
    public void OnFrame() => Spin(My_Player, Time.DeltaTime, Camera.Forward, 1f);
}
