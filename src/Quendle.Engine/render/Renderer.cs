using System.Numerics;

namespace Quendle.Engine;

/// <summary>A component that draws something at its object; drawn in hierarchy order, lower layers first.</summary>
public abstract class Renderer : Component
{
    /// <summary>Drawing layer; higher layers are drawn over lower ones.</summary>
    public int Layer { get; set; }

    /// <summary>Where this renderer landed in the last drawing pass; -1 when it was not drawn.</summary>
    public int LastDrawIndex { get; internal set; } = -1;

    /// <summary>Fills a command for this frame; returns false when there is nothing to draw.</summary>
    internal abstract bool Emit(in View view, float alpha, ref DrawCommand command);

    /// <summary>How many commands this renderer may fill in one frame; most fill one, trails and particles several.</summary>
    internal virtual int PartCount => 1;

    /// <summary>Fills the command of one part, counted from 0; returns false when that part draws nothing.</summary>
    internal virtual bool EmitPart(in View view, float alpha, int part, ref DrawCommand command) =>
        Emit(view, alpha, ref command);

    /// <summary>
    /// Where a box-shaped drawing of the object stands: its rectangle's centre and size when it
    /// has one, else its position and the given size; sizes after the object's scale.
    /// </summary>
    protected static void Placement(GameObject o, Vector2 size, out Vector3 center, out Vector2 scaledSize, out float degrees)
    {
        // One walk up the parents gives the place, the turn and the scale.
        o.WorldPose(out center, out degrees, out Vector3 scale);
        var abs = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (o.Rect is not UiRect rect)
        {
            scaledSize = size * abs;
            return;
        }

        Vector2 own = rect.Size;
        scaledSize = own * abs;
        Vector2 off = (new Vector2(0.5f, 0.5f) - rect.Pivot) * own * new Vector2(scale.X, scale.Y);
        if (off != Vector2.Zero)
        {
            Vector2 turned = GameObject.Rotate2(off, degrees);
            center += new Vector3(turned, 0f);
        }
    }

    /// <summary>Whether a point lies in the turned box of the placement.</summary>
    protected bool InPlacement(Vector2 point, Vector2 size)
    {
        Placement(GameObject, size, out Vector3 center, out Vector2 scaled, out float degrees);
        return Geometry.InRotatedBox(point, center, scaled, degrees);
    }

    /// <summary>Size in world units after the object's scale.</summary>
    protected static Vector2 Scaled(GameObject o, Vector2 size)
    {
        Vector3 s = o.LossyScale;
        return new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y));
    }
}
