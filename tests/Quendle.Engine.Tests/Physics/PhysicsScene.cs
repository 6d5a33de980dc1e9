using System.Numerics;

namespace Quendle.Engine.Tests;

// A headless world with a strong gravity and helpers to put boxes, balls and
// triggers into it and to run it one physics step per frame.
internal sealed class PhysicsScene
{
    public const float PlayGravity = -60f;

    public PhysicsScene(float gravity = PlayGravity)
    {
        World = new World(PhysicsTestServices.Create());
        World.Physics.Gravity = new Vector2(0f, gravity);
    }

    public World World { get; }

    public int Step => World.Physics.StepCount;

    /// <summary>A static box collider without a body, like a floor or a wall.</summary>
    public BoxCollider Ground(string name = "Ground", float y = 0f, float width = 200f, float height = 2f)
    {
        GameObject o = World.Create(name);
        o.Position = new Vector3(0f, y, 0f);
        BoxCollider box = o.Add<BoxCollider>();
        box.Size = new Vector2(width, height);
        return box;
    }

    /// <summary>A static trigger zone.</summary>
    public BoxCollider Zone(string name, Vector2 at, Vector2 size)
    {
        GameObject o = World.Create(name);
        o.Position = new Vector3(at, 0f);
        BoxCollider box = o.Add<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A dynamic box with a body.</summary>
    public Rigidbody Box(string name, Vector2 at, Vector2? size = null, GameObject? parent = null)
    {
        GameObject o = World.Create(name, parent);
        o.Position = new Vector3(at, 0f);
        Rigidbody rb = o.Add<Rigidbody>();
        o.Add<BoxCollider>().Size = size ?? Vector2.One * 2f;
        return rb;
    }

    /// <summary>A dynamic ball with a body.</summary>
    public Rigidbody Ball(string name, Vector2 at, float radius, GameObject? parent = null)
    {
        GameObject o = World.Create(name, parent);
        o.Position = new Vector3(at, 0f);
        Rigidbody rb = o.Add<Rigidbody>();
        o.Add<CircleCollider>().Radius = radius;
        return rb;
    }

    /// <summary>Runs frames of one physics step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Frame(GameTime.FixedStep);
        }
    }

    /// <summary>Runs the given scaled seconds, one physics step per frame.</summary>
    public void Run(float seconds) => Steps((int)MathF.Round(seconds / GameTime.FixedStep));

    public static Vector2 Flat(GameObject o) => new(o.Position.X, o.Position.Y);
}
