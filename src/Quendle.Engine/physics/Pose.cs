using System.Numerics;

namespace Quendle.Engine;

// A place and a turn about z as the physics layer last saw them.
internal struct Pose
{
    public Vector2 Position;
    public float Degrees;
    public bool Valid;

    public readonly bool Matches(Vector2 position, float degrees) =>
        Valid && position == Position && degrees == Degrees;

    public static Pose Of(GameObject o)
    {
        Vector3 p = o.Position;
        return new Pose { Position = new Vector2(p.X, p.Y), Degrees = o.RotationZ, Valid = true };
    }
}
