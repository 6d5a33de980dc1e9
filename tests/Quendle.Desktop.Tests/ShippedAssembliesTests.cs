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

    [Fact]
    public void No_shipped_assembly_references_a_drawing_library_and_the_desktops_output_holds_none_of_their_files()
    {
        // The art is painted by the build's art tool; the game only draws the baked pages.
        string[] references = Shipped
            .SelectMany(assembly => assembly.GetReferencedAssemblies().Select(reference => (From: assembly.GetName().Name, reference.Name)))
            .Where(r => IsDrawingLibrary(r.Name!))
            .Select(r => $"{r.From} -> {r.Name}")
            .ToArray();
        string output = DesktopOutput();
        string[] files = Directory.EnumerateFiles(output, "*", SearchOption.AllDirectories)
            .Where(path => IsDrawingLibrary(Path.GetFileName(path)))
            .Select(path => Path.GetRelativePath(output, path))
            .ToArray();
        string deps = File.ReadAllText(Path.Combine(output, "Quendle.deps.json"));

        Assert.True(references.Length == 0, "Shipped assemblies that reference a drawing library:\n" + string.Join('\n', references));
        Assert.True(File.Exists(Path.Combine(output, "Quendle.dll")), $"{output} holds no game");
        Assert.True(files.Length == 0, $"Drawing libraries in the desktop's output {output}:\n" + string.Join('\n', files));
        Assert.False(IsDrawingLibrary(deps), "The desktop's dependencies name a drawing library.");
    }

    // SkiaSharp and its native libSkiaSharp, HarfBuzzSharp and libHarfBuzzSharp, Svg.Skia and the SVG reader under it.
    internal static bool IsDrawingLibrary(string name) =>
        name.Contains("SkiaSharp", StringComparison.OrdinalIgnoreCase) || name.Contains("HarfBuzz", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Svg.", StringComparison.OrdinalIgnoreCase) || name.Contains("ExCSS", StringComparison.OrdinalIgnoreCase);

    // The desktop project's own build output, of the configuration and framework these tests were built for
    // (this folder holds the test's own packages as well).
    private static string DesktopOutput()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name;
        string configuration = here.Parent!.Name;
        DirectoryInfo? root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Quendle.slnx")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        return Path.Combine(root.FullName, "src", "Quendle.Desktop", "bin", configuration, framework);
    }
}
