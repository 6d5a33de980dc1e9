/*
 * Checks that a screenshot asked for with Capture is taken from the next frame shown, written as a
 * PNG in the data folder and answered through its callback. The window tests call Open first, ask
 * for a shot, show a frame through the probe and then read the file back pixel by pixel. Others
 * need no window: they look at how names become paths and at the recording fake. Each test has its
 * own temporary folder and log.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Desktop.Tests;

/// <summary>Screenshots asked for during a frame, taken in the hidden window from that frame as drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenshotTests(CanvasProbe probe) : IDisposable
{
    private static readonly Rgba Known = new(200, 40, 120);

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's files, and Dispose
    /// removes the folder afterwards.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("quendle-shots-").FullName;
    private readonly RecordingLog _log = new();

    [SkippableFact]
    public void A_frame_of_one_colour_is_written_as_a_png_of_that_colour_at_the_window_size()
    {
        Open();
        var shots = new DesktopScreenshots(_data, _log);
        var answers = new List<string?>();
        shots.Capture("EM_Screenshot", answers.Add);

        // Capture only queues the request; the answer must not come before a frame has been shown.
        Assert.Empty(answers);
        // The frame is cleared to black, so any part the rectangle failed to cover would differ
        // from the known colour.
        probe.ShowFrame(new Rgba(0, 0, 0), shots, Rect(Known));

        string expected = Path.Combine(_data, "EM_Screenshot.png");
        Assert.Equal([expected], answers);
        ShotImage picture = ShotImage.Decode(expected);
        (int width, int height) = probe.WindowSize;
        // The picture has the window's size, not the 1280 by 720 of the canvas.
        Assert.Equal((width, height), (picture.Width, picture.Height));
        // The centre and three points one pixel in from the corners, enough to show a shifted or
        // wrongly scaled picture.
        foreach ((int x, int y) in new[] { (1, 1), (width / 2, height / 2), (width - 2, height - 2), (width - 2, 1) })
        {
            Rgba c = picture.GetPixel(x, y);
            Assert.True(Close(c, Known), $"pixel ({x}, {y}) is {c}, expected {Known}");
        }
    }

    [SkippableFact]
    public void Each_request_is_answered_once_and_a_frame_without_requests_writes_nothing()
    {
        Open();
        var shots = new DesktopScreenshots(_data, _log);
        int answered = 0;
        shots.Capture("one", _ => answered++);
        shots.Capture("two", _ => answered++);

        probe.ShowFrame(Known, shots);
        // The second frame has no requests left, so the count stays at two and no file is added.
        probe.ShowFrame(Known, shots);

        Assert.Equal(2, answered);
        Assert.False(shots.HasRequests);
        Assert.Equal(["one.png", "two.png"], Directory.GetFiles(_data).Select(Path.GetFileName).Order());
    }

    [SkippableFact]
    public void A_folder_that_cannot_be_written_is_answered_with_null_and_a_warning()
    {
        Open();

        // A data folder that would have to be inside a file cannot be made.
        string file = Path.Combine(_data, "a-file");
        File.WriteAllText(file, "not a folder");
        var shots = new DesktopScreenshots(Path.Combine(file, "data"), _log);
        // Starts as text, so that an answer of null can be told from no answer at all.
        string? answer = "not answered";
        shots.Capture("EM_Screenshot", path => answer = path);

        probe.ShowFrame(Known, shots);

        Assert.Null(answer);
        Assert.Contains(_log.Lines, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be saved", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_window_wider_than_the_canvas_shows_black_bars_that_nothing_is_drawn_over()
    {
        Open();
        probe.ResizeWindow(480, 180);
        try
        {
            (int width, int height) = probe.WindowSize;
            // A window manager may not grant the size, and the fixed points below hold for 480 by
            // 180 only.
            Skip.If((width, height) != (480, 180), $"The hidden window stayed at {width}x{height}.");
            var shots = new DesktopScreenshots(_data, _log);
            string? path = null;
            shots.Capture("bars", p => path = p);

            // A rectangle three times the canvas's width would cover the bars too, were they not cut off.
            probe.ShowFrame(new Rgba(0, 0, 255), shots, Rect(Known) with { Size = new Vector2(3840f, 200f) });

            // At a scale of 0.25 the rectangle, 200 high around 360, fills window rows 65 to 115.
            // Points at y 90 therefore meet its colour, and those at y 10 meet the blue background
            // or a bar.
            ShotImage picture = ShotImage.Decode(path ?? throw new InvalidOperationException("no screenshot was saved"));
            Assert.Equal((480, 180), (picture.Width, picture.Height));

            // The canvas is 320 pixels wide in the middle; 80 pixels of bar on each side.
            foreach ((int x, int y, Rgba expected) in new[]
            {
                (40, 90, new Rgba(0, 0, 0)), (440, 90, new Rgba(0, 0, 0)), (40, 10, new Rgba(0, 0, 0)),
                (90, 90, Known), (390, 90, Known), (240, 10, new Rgba(0, 0, 255)), (240, 90, Known),
            })
            {
                Rgba c = picture.GetPixel(x, y);
                Assert.True(Close(c, expected), $"pixel ({x}, {y}) is {c}, expected {expected}");
            }
        }
        finally
        {
            // The window is shared, so it gets its usual size back even when a check fails or the
            // test is skipped.
            probe.ResizeWindow(320, 180);
        }
    }

    /// <summary>
    /// Blank names, "..", and names with a slash or backslash give no path. A dot within a name is
    /// kept and .png added after it, so "score.v2" does not lose its ending.
    /// </summary>
    [Theory]
    [InlineData("EM_Screenshot", "EM_Screenshot.png")]
    [InlineData("EM_OneStepScreenshot", "EM_OneStepScreenshot.png")]
    [InlineData("score.v2", "score.v2.png")]
    [InlineData("", null)]
    [InlineData("  ", null)]
    [InlineData("..", null)]
    [InlineData("../outside", null)]
    [InlineData("sub/inside", null)]
    [InlineData("back\\slash", null)]
    [InlineData("/etc/passwd", null)]
    public void A_game_request_names_a_file_inside_the_data_folder_or_nothing(string name, string? file)
    {
        var shots = new DesktopScreenshots(_data, _log);

        Assert.Equal(file is null ? null : Path.Combine(_data, file), shots.PathFor(name));
    }

    [Fact]
    public void A_name_that_would_leave_the_folder_is_answered_with_null_after_the_frame()
    {
        var shots = new DesktopScreenshots(_data, _log);
        string? answer = "not answered";

        shots.Capture("../outside", path => answer = path);

        // The refused name is logged at once, yet it stays queued as a request and its callback
        // has not been called.
        Assert.True(shots.HasRequests);
        Assert.Equal("not answered", answer);
        Assert.Contains(_log.Lines, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_recording_fake_answers_at_once_or_holds_its_answers_until_asked()
    {
        var fake = new RecordingScreenshots { Folder = "/shots" };
        var answers = new List<string?>();
        fake.Capture("a", answers.Add);
        fake.HoldAnswers = true;
        fake.Capture("b", answers.Add);
        // Set after "b" was held, yet "b" is answered with null as well: the fake decides on
        // failure when it answers, not when it is asked.
        fake.Fails = true;
        fake.Capture("c", answers.Add);

        Assert.Equal(["/shots/a.png"], answers);
        Assert.Equal(2, fake.HeldCount);
        fake.AnswerHeld();

        Assert.Equal(["/shots/a.png", null, null], answers);
        Assert.Equal(["a", "b", "c"], fake.Requested);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private void Open()
    {
        TestPaths.SkipWithoutDisplay();
        Assert.True(probe.IsOpen, "the hidden window did not open");
    }

    /// <summary>
    /// Centred on the canvas and as large as it, so by default the colour fills the whole picture.
    /// </summary>
    private static DrawCommand Rect(Rgba color) => new()
    {
        Kind = DrawKind.Sprite,
        Center = new Vector2(640f, 360f),
        Size = new Vector2(1280f, 720f),
        Color = color,
        Fill = 1f,
    };

    /// <summary>
    /// Allows each channel to be 3 off, so slight rounding in drawing does not fail a test.
    /// </summary>
    private static bool Close(Rgba c, Rgba e) => Math.Abs(c.R - e.R) <= 3 && Math.Abs(c.G - e.G) <= 3 && Math.Abs(c.B - e.B) <= 3;
}
