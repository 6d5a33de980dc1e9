/*
 * Checks that screenshot paths are built from the given time and avoid files already in the
 * folder, which is a temporary one for each test.
 */
namespace Quendle.Desktop.Tests;

public sealed class CanvasShotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quendle-shots-").FullName;

    [Fact]
    public void A_screenshot_is_named_after_the_moment_it_was_taken()
    {
        string path = CanvasShot.TimestampedPath(_folder, new DateTime(2026, 5, 1, 14, 3, 22));

        Assert.Equal(Path.Combine(_folder, "Quendle-2026-05-01_14-03-22.png"), path);
    }

    [Fact]
    public void Two_screenshots_in_the_same_second_do_not_overwrite_each_other()
    {
        var now = new DateTime(2026, 5, 1, 14, 3, 22);
        // Each path has to be written before the next is asked for, since a name counts as taken
        // only once its file exists; the third request therefore ends in -3.
        File.WriteAllText(CanvasShot.TimestampedPath(_folder, now), "first");
        File.WriteAllText(CanvasShot.TimestampedPath(_folder, now), "second");

        string third = CanvasShot.TimestampedPath(_folder, now);

        Assert.Equal(Path.Combine(_folder, "Quendle-2026-05-01_14-03-22-3.png"), third);
        Assert.Equal("first", File.ReadAllText(Path.Combine(_folder, "Quendle-2026-05-01_14-03-22.png")));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
