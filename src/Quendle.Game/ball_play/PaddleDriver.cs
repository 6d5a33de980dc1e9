using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Moves the paddle along the bottom of the field: under the pointer when the pointer moves over
/// the field, and with the left and right arrow keys.
/// </summary>
public sealed class PaddleDriver : Component, IFrameUpdate
{
    /// <summary>Leftmost and rightmost x of the paddle's centre, in world units.</summary>
    public float MinX;

    /// <summary>Rightmost x of the paddle's centre.</summary>
    public float MaxX;

    /// <summary>The field's area on the canvas, in pixels; the pointer steers only inside it.</summary>
    public Vector4 FieldOnCanvas;

    /// <summary>How fast the arrow keys move the paddle, in world units per second.</summary>
    public float KeySpeed = 60f;

    private Vector2 _lastPointer = new(float.NaN, float.NaN);

    /// <inheritdoc/>
    public void OnFrame()
    {
        Vector2 pointer = World.Input.CanvasPosition;
        IKeyboard keys = World.Services.Keyboard;
        float direction = (keys.IsDown(Key.Right) ? 1f : 0f) - (keys.IsDown(Key.Left) ? 1f : 0f);
        if (direction != 0f)
        {
            // The keys win while held; a pointer resting over the field does not pull the paddle back.
            _lastPointer = pointer;
            MoveTo(GameObject.Position.X + (direction * KeySpeed * World.Time.DeltaTime));
            return;
        }

        if (pointer == _lastPointer)
        {
            return;
        }

        _lastPointer = pointer;
        if (pointer.X < FieldOnCanvas.X || pointer.X > FieldOnCanvas.Z || pointer.Y < FieldOnCanvas.Y || pointer.Y > FieldOnCanvas.W)
        {
            return;
        }

        Camera? camera = World.MainCamera;
        if (camera is null)
        {
            return;
        }

        MoveTo(camera.CanvasToWorld(pointer).X);
    }

    private void MoveTo(float x)
    {
        Vector3 p = GameObject.Position;
        GameObject.Position = new Vector3(Math.Clamp(x, MinX, MaxX), p.Y, p.Z);
    }
}
