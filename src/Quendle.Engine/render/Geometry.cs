using System.Numerics;

namespace Quendle.Engine;

/// <summary>Small geometric tests and the engine's vector equality.</summary>
public static class Geometry
{
    /// <summary>Vectors count as equal when their squared distance is below 1e-10.</summary>
    public static bool SameVector(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Vectors count as equal when their squared distance is below 1e-10.</summary>
    public static bool SameVector(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Whether a point lies in a box of the given size centred on a point and turned by degrees.</summary>
    public static bool InRotatedBox(Vector2 point, Vector3 center, Vector2 size, float degrees)
    {
        Vector2 local = GameObject.Rotate2(point - new Vector2(center.X, center.Y), -degrees);
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }

    /// <summary>p + (q − p) × t with t clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 p, Vector3 q, float t) => p + ((q - p) * Math.Clamp(t, 0f, 1f));
}
