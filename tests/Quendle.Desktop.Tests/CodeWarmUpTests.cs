using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

// With the window tests, so that no game runs beside it and changes the run state it compares.
[Collection(WindowCollection.Name)]
public class CodeWarmUpTests
{
    [Fact]
    public void Compiling_the_engine_and_the_game_ahead_fails_nowhere_and_runs_none_of_the_games_code()
    {
        Assembly game = typeof(GameSetup).Assembly;
        (FieldInfo Field, object? Value)[] before = [.. RunState(game).Select(f => (f, f.GetValue(null)))];

        CodeWarmUp.Run([typeof(World).Assembly, game]);

        foreach ((FieldInfo field, object? value) in before)
        {
            object? now = field.GetValue(null);
            Assert.True(field.FieldType.IsValueType || field.FieldType == typeof(string) ? Equals(value, now) : ReferenceEquals(value, now),
                $"{field.DeclaringType?.Name}.{field.Name} changed while the code was compiled ahead.");
        }

        Assert.NotEmpty(before);
    }

    [Fact]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1859", Justification = "The call goes through the interface on purpose.")]
    public void A_method_that_implements_an_interface_and_a_generic_method_are_compiled_ahead()
    {
        CodeWarmUp.Compile(typeof(CodeWarmUpTests).Assembly);

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        ICallback callback = new Callback();
        int answer = callback.Answer() + Picker.First([callback]).Answer();
        long after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(84, answer);
        Assert.Equal(before, after);
    }

    [Fact]
    public void The_physics_run_at_start_drives_its_wheel_through_a_joint_as_the_trucks_are()
    {
        // A joint left without its chassis is never built, and the joint code waits for the
        // play scene's first frame to be compiled.
        World world = CodeWarmUp.RunSmallWorld();

        WheelJoint axle = Assert.Single(world.FindAll<WheelJoint>());
        Assert.True(axle.WheelSpeed > 10f, $"The wheel turns at {axle.WheelSpeed} degrees per second.");
    }

    [Theory]
    [InlineData(typeof(object), true)]
    [InlineData(typeof(ConcurrentBag<>), true)]
    [InlineData(typeof(CodeWarmUpTests), false)]
    public void An_assembly_is_known_compiled_ahead_by_its_file(Type inside, bool compiledAhead) =>
        Assert.Equal(compiledAhead, CodeWarmUp.IsCompiledAhead(inside.Assembly));

    [Fact]
    public void An_assembly_compiled_ahead_is_left_to_its_own_code()
    {
        // The runtime's libraries ship compiled ahead; preparing one of them would still compile
        // its generic types closed over reference types.
        Assembly compiledAhead = typeof(ConcurrentBag<>).Assembly;
        RuntimeHelpers.PrepareMethod(typeof(CodeWarmUp).GetMethod(nameof(CodeWarmUp.Compile), BindingFlags.NonPublic | BindingFlags.Static)!.MethodHandle);
        Assert.True(CodeWarmUp.IsCompiledAhead(typeof(object).Assembly));

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        CodeWarmUp.Compile(compiledAhead);

        Assert.Equal(before, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    [Fact]
    public void Compiling_ahead_leaves_the_picture_reader_unloaded()
    {
        string[] loaded = FreshLoad.Run<CodeWarmUpTests, string[]>(nameof(CompileInside));

        Assert.Contains("Quendle.Game", loaded);
        Assert.DoesNotContain(loaded, name => name.StartsWith("Svg.", StringComparison.Ordinal) || name is "ExCSS");
    }

    /// <summary>Compiles the engine and the game ahead and names the assemblies loaded beside them.</summary>
    public static string[] CompileInside()
    {
        CodeWarmUp.Run([typeof(World).Assembly, typeof(GameSetup).Assembly]);
        return FreshLoad.NamesBeside(typeof(GameSetup));
    }

    private static IEnumerable<FieldInfo> RunState(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral);
}

// The shapes of the engine's callbacks and queries: an interface a component implements, and a
// generic method over reference types.
internal interface ICallback
{
    int Answer();
}

internal sealed class Callback : ICallback
{
    public int Answer() => 42;
}

internal static class Picker
{
    public static T First<T>(T[] items)
        where T : class => items[0];
}
