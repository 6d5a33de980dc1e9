using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>
/// Compiles the engine's and the game's methods on a worker thread while the first scenes show,
/// so that a scene opened for the first time does not wait for its builder and components to be
/// compiled (without this, the play scene's first frame spends most of its time in the compiler).
/// Game code is only made ready to call, never run; the physics, whose solver is compiled only as
/// it is used, is run in a small world of its own that shares nothing with the game's. Types marked
/// <see cref="CompiledOnFirstCallAttribute"/> are left to be compiled when first called.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling every method of the assemblies that can be compiled without knowing its type arguments, then runs the physics a little.</summary>
    public static void Start(ILog log, params Assembly[] assemblies)
    {
        var worker = new Thread(() =>
        {
            try
            {
                Run(assemblies);
            }
            catch (Exception e)
            {
                // Compiling ahead only saves time later; whatever stops it must not stop the game.
                log.Warning("Compiling the game ahead stopped: " + e.Message);
            }
        })
        { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>Compiles the assemblies and runs the physics on the calling thread.</summary>
    internal static void Run(Assembly[] assemblies)
    {
        foreach (Assembly assembly in assemblies)
        {
            Compile(assembly);
        }

        StepPhysics();
    }

    private static void Compile(Assembly assembly)
    {
        foreach (Type type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompiledOnFirstCallAttribute), inherit: false))
            {
                continue;
            }

            foreach (MethodBase method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                {
                    continue;
                }

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is InvalidOperationException or ArgumentException or BadImageFormatException or TypeLoadException)
                {
                    // A method the runtime will not compile ahead is compiled when first called, as it would be anyway.
                }
            }
        }
    }

    // A box on wheels with a motor, a ball and a trigger on the ground: the kinds of body, shape,
    // joint and contact the scenes use, stepped for a second of play.
    private static void StepPhysics()
    {
        var world = new World(FakeServices.Create(quiet: true).Services);
        world.Physics.Gravity = new Vector2(0f, -9.81f);
        GameObject ground = world.Create("Ground");
        ground.Add<Rigidbody>().BodyType = BodyType.Static;
        ground.Add<BoxCollider>().Size = new Vector2(40f, 1f);

        GameObject zone = world.Create("Zone");
        zone.Position = new Vector3(2f, 1f, 0f);
        zone.Add<Rigidbody>().BodyType = BodyType.Kinematic;
        BoxCollider trigger = zone.Add<BoxCollider>();
        trigger.Size = new Vector2(2f, 2f);
        trigger.IsTrigger = true;

        GameObject chassis = world.Create("Chassis");
        chassis.Position = new Vector3(0f, 2f, 0f);
        Rigidbody body = chassis.Add<Rigidbody>();
        chassis.Add<BoxCollider>().Size = new Vector2(2f, 0.5f);
        GameObject load = world.Create("Load", chassis);
        load.Add<Rigidbody>();
        load.Add<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        load.Add<FixedJoint>().ConnectedBody = body;

        GameObject wheel = world.Create("Wheel");
        wheel.Position = new Vector3(0.8f, 1.5f, 0f);
        Rigidbody spinning = wheel.Add<Rigidbody>();
        wheel.Add<CircleCollider>().Radius = 0.4f;
        WheelJoint axle = chassis.Add<WheelJoint>();
        axle.Wheel = spinning;
        axle.UseMotor = true;
        axle.MotorSpeed = 90f;

        GameObject ball = world.Create("Ball");
        ball.Position = new Vector3(-2f, 3f, 0f);
        ball.Add<Rigidbody>().Material = new PhysicsMaterial { Bounciness = 1f, Friction = 0f };
        ball.Add<CircleCollider>().Radius = 0.3f;
        for (int i = 0; i < 60; i++)
        {
            world.Frame(1f / 60f);
        }
    }
}
