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
    internal abstract bool Emit(Camera camera, float alpha, ref DrawCommand command);

    /// <summary>How many commands this renderer may fill in one frame; most fill one, trails and particles several.</summary>
    internal virtual int PartCount => 1;

    /// <summary>Fills the command of one part, counted from 0; returns false when that part draws nothing.</summary>
    internal virtual bool EmitPart(Camera camera, float alpha, int part, ref DrawCommand command) =>
        Emit(camera, alpha, ref command);

    /// <summary>Size in world units after the object's scale.</summary>
    protected static Vector2 Scaled(GameObject o, Vector2 size)
    {
        Vector3 s = o.LossyScale;
        return new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y));
    }
}
