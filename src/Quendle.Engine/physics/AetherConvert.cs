using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quendle.Engine;

// The physics library works best with bodies of 0.1 to 10 of its units and moves a body at
// most 2 of them per step. Half a library unit per world unit suits moving bodies of about 0.2
// to 20 world units and long static ground, and allows up to 200 world units per second.
// Positions, velocities, accelerations and forces scale like lengths, torques like lengths
// squared; masses are the same on both sides, and angles change from degrees to radians.
internal static class AetherConvert
{
    internal const float Scale = 0.5f;

    // The density that makes a shape's mass its area in square world units.
    internal const float UnitDensity = 1f / (Scale * Scale);

    internal const float DegreesToRadians = MathF.PI / 180f;
    internal const float RadiansToDegrees = 180f / MathF.PI;

    internal static AVector2 ToAether(Vector2 v) => new(v.X * Scale, v.Y * Scale);

    internal static Vector2 ToEngine(AVector2 v) => new(v.X / Scale, v.Y / Scale);

    internal static float Length(float worldLength) => worldLength * Scale;

    internal static float Torque(float worldTorque) => worldTorque * Scale * Scale;

    // A direction keeps its length.
    internal static AVector2 Direction(Vector2 v) => new(v.X, v.Y);
}
