using System.Reflection;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>What `dotnet run` starts holds the game alone: the headless host, the scripted player and the fakes stay with the tests.</summary>
public sealed class ShippedAssembliesTests
{
    private static readonly Assembly[] Shipped = [typeof(GameWindow).Assembly, typeof(GameSetup).Assembly, typeof(World).Assembly];

    private static readonly string[] TestDrivers =
    [
        "HeadlessHost", "QuendleHost", "PlayerRoute", "Sight", "Stops", "TempFolder", "GameServices",
        "MemoryPreferences", "MemoryClipboard", "FixedTimeOfDay",
    ];

    private static bool IsTestDriver(Type type) =>
        TestDrivers.Contains(type.Name) || type.Name.StartsWith("Fake", StringComparison.Ordinal) || type.Name.StartsWith("Recording", StringComparison.Ordinal);

    [Fact]
    public void No_shipped_assembly_holds_a_test_driver()
    {
        string[] found = Shipped
            .SelectMany(assembly => assembly.GetTypes())
            .Where(IsTestDriver)
            .Select(type => $"{type.FullName} in {type.Assembly.GetName().Name}")
            .Order(StringComparer.Ordinal)
            .ToArray();

        Assert.True(found.Length == 0, "Test drivers in the shipped game:\n" + string.Join('\n', found));
    }

    [Fact]
    public void No_shipped_assembly_references_the_test_support_or_a_test_framework()
    {
        string[] references = Shipped
            .SelectMany(assembly => assembly.GetReferencedAssemblies().Select(reference => $"{assembly.GetName().Name} -> {reference.Name}"))
            .Where(line => line.EndsWith("Quendle.Testing", StringComparison.Ordinal) || line.Contains("-> xunit", StringComparison.OrdinalIgnoreCase))
            .ToArray();

        Assert.True(references.Length == 0, "Shipped assemblies that reference test code:\n" + string.Join('\n', references));
    }

    [Fact]
    public void The_test_support_holds_the_drivers_the_shipped_assemblies_leave_out()
    {
        // The names above are the ones that moved: a rename there must be a rename here, or the first test checks nothing.
        Assembly testing = typeof(QuendleHost).Assembly;

        string[] missing = TestDrivers.Where(name => !testing.GetTypes().Any(type => type.Name == name)).ToArray();

        Assert.Equal("Quendle.Testing", testing.GetName().Name);
        Assert.Empty(missing);
        Assert.Contains(testing.GetTypes(), type => type.Name.StartsWith("Recording", StringComparison.Ordinal));
        Assert.Contains(testing.GetTypes(), type => type.Name.StartsWith("Fake", StringComparison.Ordinal));
    }
}
