using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Moves the paddle along the bottom of the field under the pointer while the pointer is over the field.</summary>
public sealed class PaddleDriver : Component, IFrameUpdate
{
    /// <summary>Leftmost and rightmost x of the paddle's centre, in world units.</summary>
    public float MinX;

    /// <summary>Rightmost x of the paddle's centre.</summary>
    public float MaxX;

    /// <summary>The field's area on the canvas, in pixels; the pointer steers only inside it.</summary>
    public Vector4 FieldOnCanvas;

    /// <inheritdoc/>
    public void OnFrame()
    {
        Vector2 pointer = World.Input.CanvasPosition;
        if (pointer.X < FieldOnCanvas.X || pointer.X > FieldOnCanvas.Z || pointer.Y < FieldOnCanvas.Y || pointer.Y > FieldOnCanvas.W)
        {
            return;
        }

        Camera? camera = World.MainCamera;
        if (camera is null)
        {
            return;
        }

        float x = Math.Clamp(camera.CanvasToWorld(pointer).X, MinX, MaxX);
        Vector3 p = GameObject.Position;
        GameObject.Position = new Vector3(x, p.Y, p.Z);
    }
}
