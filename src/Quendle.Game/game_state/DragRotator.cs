using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Turns an object while the player drags the pointer up or down after pressing on this
/// component's object; on release the spin goes on at the drag's running average and dies away.
/// </summary>
public abstract class DragRotator : Component, IPointerDownHandler
{
    public float rotationSpeed;
    public float lerpSpeed = 2.0f;
    public Vector3 theSpeed;
    public Vector3 avgSpeed;
    public bool isDragging;

    /// <summary>Whether dragging writes "The Mouse is dragging" to the log each step.</summary>
    protected virtual bool LogsDrag => true;

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e) => isDragging = true;

    /// <summary>One step of the spin with the step's duration, the turning axis and the sign of the turn.</summary>
    protected void Spin(GameObject target, float dt, Vector3 forward, float sign)
    {
        bool held = World.Input.PrimaryHeld;
        if (held && isDragging)
        {
            if (LogsDrag)
            {
                Log.Info("The Mouse is dragging");
            }

            theSpeed = new Vector3(0f, 0f, World.Input.AxisY);
            avgSpeed = Geometry.Lerp(avgSpeed, theSpeed, dt * 5f);
        }
        else
        {
            if (!held && isDragging)
            {
                isDragging = false;
                theSpeed = avgSpeed;
            }

            theSpeed = Geometry.Lerp(theSpeed, Vector3.Zero, dt * lerpSpeed);
        }

        target.Rotate(forward * (theSpeed.Z * rotationSpeed * sign));
    }
}
