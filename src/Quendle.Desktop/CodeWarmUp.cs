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
/// <see cref="CompiledOnFirstCallAttribute"/>, and the types inside them, are left to be compiled
/// when first called, and so is an assembly whose code was compiled ahead, see <see cref="IsCompiledAhead"/>.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling every method of the assemblies not compiled ahead, generic ones for reference types; the physics and the interface ran a little at start, see <see cref="StartSmallWorld"/>.</summary>
    public static void Start(ILog log, params Assembly[] assemblies) => Begin(log, () => Run(assemblies), ThreadPriority.BelowNormal);

    /// <summary>
    /// Starts running the physics and the interface a little, while the game starts: making the
    /// game's world makes its physics world, and the first frame lays out its texts, code that would
    /// otherwise be compiled then, on the way to the first frame.
    /// </summary>
    public static void StartSmallWorld(ILog log) => Begin(log, () => RunSmallWorld(), ThreadPriority.Normal);

    private static void Begin(ILog log, Action work, ThreadPriority priority)
    {
        var worker = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                // Compiling ahead only saves time later; whatever stops it must not stop the game.
                log.Warning("Compiling the game ahead stopped: " + e.Message);
            }
        })
        { IsBackground = true, Name = "Code warm-up", Priority = priority };
        worker.Start();
    }

    /// <summary>Compiles the assemblies on the calling thread.</summary>
    internal static void Run(Assembly[] assemblies)
    {
        foreach (Assembly assembly in assemblies)
        {
            Compile(assembly);
        }
    }

    /// <summary>Compiles the assembly's methods on the calling thread, unless its code was compiled ahead.</summary>
    internal static void Compile(Assembly assembly)
    {
        if (IsCompiledAhead(assembly))
        {
            return;
        }

        Type[] types = assembly.GetTypes();
        foreach (Type open in types)
        {
            if (LeftAlone(open) || Closed(open, types) is not Type type)
            {
                continue;
            }

            foreach (MethodBase method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
            {
                if (!HasCode(method))
                {
                    continue;
                }

                if (!method.ContainsGenericParameters)
                {
                    Prepare(method);
                }
                else if (method is MethodInfo { IsGenericMethodDefinition: true } generic && Arguments(generic.GetGenericArguments(), types) is Type[] arguments)
                {
                    // Reference-type instantiations share one body, so one of them compiles it for all.
                    try
                    {
                        Prepare(generic.MakeGenericMethod(arguments));
                    }
                    catch (ArgumentException)
                    {
                        // Constraints the simple choice of arguments does not meet; compiled when first called.
                    }
                }
            }
        }
    }

    /// <summary>
    /// True when the assembly's file carries its methods compiled ahead (a ReadyToRun image), as
    /// the game's Release builds on Linux do. The runtime calls that code at once: in a whole way
    /// through the game, none of such an assembly's methods over reference types waits for the
    /// compiler on first call, so preparing them buys nothing, while looking through every method
    /// costs a few megabytes of memory. The runtime names such a file IL-only, so its headers are
    /// read here: only a compiled-ahead image has a native header in its runtime header. They are
    /// read by hand, since the base library's own header reader and the libraries under it would
    /// stay loaded for the whole run, about 2 MB at the play scene's start.
    /// </summary>
    internal static bool IsCompiledAhead(Assembly assembly)
    {
        if (assembly.IsDynamic || assembly.Location.Length == 0)
        {
            return false;
        }

        try
        {
            using FileStream file = File.OpenRead(assembly.Location);
            return NativeHeaderSize(new BinaryReader(file)) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The size of the native header named by the runtime header of a portable executable file;
    // 0 when it has none, or when the file is not laid out as one (a file cut short throws).
    private static uint NativeHeaderSize(BinaryReader reader)
    {
        Stream file = reader.BaseStream;
        file.Position = 0x3c;
        file.Position = reader.ReadUInt32();
        if (reader.ReadUInt32() != 0x4550)
        {
            return 0;
        }

        file.Position += 2;
        int sections = reader.ReadUInt16();
        file.Position += 12;
        int optionalSize = reader.ReadUInt16();
        file.Position += 2;
        long optional = file.Position;
        // The data directories follow the optional header's fields, which are longer in 64-bit files;
        // the runtime header is the fifteenth of them.
        int fields = reader.ReadUInt16() == 0x20b ? 112 : 96;
        file.Position = optional + fields + (14 * 8);
        uint runtimeHeader = reader.ReadUInt32();
        for (int i = 0; i < sections; i++)
        {
            file.Position = optional + optionalSize + (i * 40) + 8;
            uint virtualSize = reader.ReadUInt32();
            uint address = reader.ReadUInt32();
            uint rawSize = reader.ReadUInt32();
            uint rawOffset = reader.ReadUInt32();
            if (runtimeHeader >= address && runtimeHeader - address < Math.Max(virtualSize, rawSize))
            {
                // The native header's directory sits 64 bytes into the runtime header; its size follows its address.
                file.Position = rawOffset + (runtimeHeader - address) + 64 + 4;
                return reader.ReadUInt32();
            }
        }

        return 0;
    }

    // A marked type and the types inside it, such as the classes that hold its lambdas.
    private static bool LeftAlone(Type type) =>
        type.IsDefined(typeof(CompiledOnFirstCallAttribute), inherit: false) || (type.DeclaringType is Type outer && LeftAlone(outer));

    // Whether the method has a body of its own to compile, read from its flags alone: asking for its
    // body would load the types of its locals and of the exceptions it catches, and with them
    // libraries the run may never use.
    private static bool HasCode(MethodBase method) =>
        !method.IsAbstract
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.CodeTypeMask | MethodImplAttributes.InternalCall)) == MethodImplAttributes.IL;

    private static void Prepare(MethodBase method)
    {
        try
        {
            // Asking for the entry point first gives the method one; a method that implements an
            // interface has none until it is called or asked for, and is not compiled without it.
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or BadImageFormatException or TypeLoadException or NotSupportedException)
        {
            // A method the runtime will not compile ahead is compiled when first called, as it would be anyway.
        }
    }

    // The type itself, or a generic one closed over reference types (whose instantiations share
    // their code); null when it cannot be closed so.
    private static Type? Closed(Type type, Type[] types)
    {
        if (!type.ContainsGenericParameters)
        {
            return type;
        }

        if (!type.IsGenericTypeDefinition || Arguments(type.GetGenericArguments(), types) is not Type[] arguments)
        {
            return null;
        }

        try
        {
            return type.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    // For each type parameter, a reference type that meets its constraints: object, or the first
    // of the assembly's classes that does; null when a parameter takes value types only or none fits.
    private static Type[]? Arguments(Type[] parameters, Type[] types)
    {
        var arguments = new Type[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            if (Fitting(parameters[i], types) is not Type fit)
            {
                return null;
            }

            arguments[i] = fit;
        }

        return arguments;
    }

    private static Type? Fitting(Type parameter, Type[] types)
    {
        GenericParameterAttributes rules = parameter.GenericParameterAttributes;
        if ((rules & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0)
        {
            return null;
        }

        Type[] bounds = parameter.GetGenericParameterConstraints();
        if (bounds.Any(b => b.ContainsGenericParameters))
        {
            return null;
        }

        bool needsConstructor = (rules & GenericParameterAttributes.DefaultConstructorConstraint) != 0;
        return types.Prepend(typeof(object)).FirstOrDefault(t =>
            t.IsClass && !t.ContainsGenericParameters && !t.IsDefined(typeof(CompiledOnFirstCallAttribute), inherit: false) && bounds.All(b => b.IsAssignableFrom(t))
            && (!needsConstructor || (!t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)));
    }

    /// <summary>
    /// Runs a second of a small world and returns it: a box on wheels with a motor, a ball and a
    /// trigger on the ground (the kinds of body, shape, joint and contact the scenes use), and an
    /// image and a text on the interface.
    /// </summary>
    internal static World RunSmallWorld()
    {
        var world = new World(SmallWorldServices());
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
        axle.ConnectedBody = body;
        axle.UseMotor = true;
        axle.MotorSpeed = 90f;

        GameObject ball = world.Create("Ball");
        ball.Position = new Vector3(-2f, 3f, 0f);
        ball.Add<Rigidbody>().Material = new PhysicsMaterial { Bounciness = 1f, Friction = 0f };
        ball.Add<CircleCollider>().Radius = 0.3f;

        GameObject canvas = world.Screen.SceneCanvas().GameObject;
        UiElements.Image(canvas, "Bar", new Vector2(640f, 600f), new Vector2(640f, 48f), null, Rgba.White);
        UiElements.Text(canvas, "Label", new Vector2(640f, 360f), new Vector2(600f, 100f), "Loading 50 %", 40f);
        for (int i = 0; i < 60; i++)
        {
            world.Frame(1f / 60f);
        }

        return world;
    }

    /// <summary>
    /// Services for the small world, which reach nothing of the game's: it keeps no preferences,
    /// reads no keys, takes no screenshots and writes nothing to the log.
    /// </summary>
    private static Services SmallWorldServices()
    {
        var log = new SilentLog();
        var links = new BrowserLinks(log);
        var untouched = new Untouched();
        return new Services
        {
            Preferences = untouched,
            Network = untouched,
            Links = links,
            Quit = new QuitFlag(),
            Random = new SeededRandom(1),
            Log = log,
            Audio = new SilentAudio(),
            Keyboard = untouched,
            TimeOfDay = new SystemTimeOfDay(),
            Alerts = new PanelAlerts(),
            Sharing = new PanelSharing(untouched, links),
            Advertising = new AdStandIn(new AdStandInOptions(), log),
            Clipboard = untouched,
            Screenshots = untouched,
        };
    }

    /// <summary>The services the small world has but never uses, each doing nothing.</summary>
    private sealed class Untouched : IPreferences, INetwork, IKeyboard, IClipboard, IScreenshots
    {
        public bool IsReachable => false;

        public ReadOnlySpan<char> TypedText => [];

        public int GetInt(string key, int defaultValue = 0) => defaultValue;

        public void SetInt(string key, int value)
        {
        }

        public string GetString(string key, string defaultValue = "") => defaultValue;

        public void SetString(string key, string value)
        {
        }

        public bool HasKey(string key) => false;

        public void DeleteKey(string key)
        {
        }

        public void DeleteAll()
        {
        }

        public bool IsDown(Key key) => false;

        public bool WasPressed(Key key) => false;

        public void BeginFrame()
        {
        }

        public void SetText(string text)
        {
        }

        public void Capture(string fileName, Action<string?> done) => done(null);
    }
}
