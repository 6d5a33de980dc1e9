using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Where things stand in the play scene, in canvas pixels (1280 × 720 from the top left). The
/// camera is placed so that the picture marker's column (world x −0.15) runs down the left edge.
/// </summary>
public static class MainLayout
{
    /// <summary>The camera's world point.</summary>
    public static readonly Vector3 Camera = new(59.85f, 0f, 0f);

    /// <summary>Gravity of the play scene, in world units per second squared.</summary>
    public static readonly System.Numerics.Vector2 Gravity = new(0f, -60f);

    public const float MarkerX = 40f;
    public const float MarkerTop = 95f;
    public const float MarkerBottom = 690f;

    public static readonly Vector2 Wheel = new(300f, 380f);
    public const float WheelSize = 380f;

    /// <summary>The frames per second the play is tuned for, the window's rate.</summary>
    public const float FramesPerSecond = 60f;

    /// <summary>
    /// How far the wheel turns in one physics step per unit of the vertical pointer axis, in
    /// degrees: a drag along the wheel's rim turns the wheel as far as the pointer travels. The
    /// axis holds one frame's movement and each physics step turns the wheel by it; at 60 frames a
    /// second five frames in six run a step, so a unit turns six fifths of what its pixels span on the rim.
    /// </summary>
    public static readonly float WheelTurnPerAxis =
        180f / (MathF.PI * (WheelSize / 2f)) / PointerInput.AxisPerPixel * (GameTime.FixedStep * FramesPerSecond);

    /// <summary>Degrees the wheel turns in one physics step while it is dragged, per canvas pixel the pointer moved up that frame.</summary>
    public static float WheelDegreesPerPixel => WheelTurnPerAxis * PointerInput.AxisPerPixel;
    public const float PlaceRadius = 132f;
    public const float LetterOnWheel = 70f;
    public const float LetterParked = 56f;

    public static readonly Vector2 DropZone = new(Wheel.X + PlaceRadius, Wheel.Y);
    public static readonly float DropLineY = DropZone.Y - 30f;

    public const float ChuteX = 610f;
    public const float ReleaseY = 150f;
    public const float ChuteTop = 234f;
    public const float ChuteBottom = 480f;
    public const float CounterY = 290f;
    public const float LandingY = 455f;

    public const float SlotsY = 560f;
    public const float FirstSlotX = 720f;
    public const float SlotSpacing = 64f;

    public const float GroundY = 702f;
    public const float BufferX = 690f;
    public const float TruckX = 770f;
    public const float TruckY = 640f;
    public const float FirstStopX = 860f;
    public const float StopSpacing = 48f;

    /// <summary>The world point of a canvas pixel in the play scene.</summary>
    public static Vector3 At(float x, float y) => Ui.At(x, y) + Camera;

    /// <summary>The world point of a canvas pixel in the play scene.</summary>
    public static Vector3 At(Vector2 p) => At(p.X, p.Y);

    /// <summary>A sprite centred on a canvas pixel of the play scene.</summary>
    public static SpriteRenderer Sprite(World world, string name, GameObject? parent, float x, float y, float width, float height, Engine.Sprite? sprite, int layer)
    {
        GameObject o = world.Create(name, parent);
        o.Position = At(x, y);
        SpriteRenderer s = o.Add<SpriteRenderer>();
        s.Sprite = sprite;
        s.Size = Ui.Size(width, height);
        s.Layer = layer;
        return s;
    }

    /// <summary>An invisible box trigger centred on a canvas pixel of the play scene.</summary>
    public static GameObject TriggerBox(World world, string name, float x, float y, float width, float height)
    {
        GameObject o = world.Create(name);
        o.Position = At(x, y);
        BoxCollider box = o.Add<BoxCollider>();
        box.Size = Ui.Size(width, height);
        box.IsTrigger = true;
        return o;
    }

    /// <summary>The canvas x of slot k, 1 to 9.</summary>
    public static float SlotX(int k) => FirstSlotX + ((k - 1) * SlotSpacing);
}
