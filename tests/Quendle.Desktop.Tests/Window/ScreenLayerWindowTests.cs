/*
 * Checks in a real window that what is drawn and what is fed in agree. One test paints a world
 * with a modal panel, finds pieces by their colour in the painted pixels and sends clicks back
 * through the letterbox. The other shows the window, lets xdotool press real keys and runs frames
 * until the text has reached a focused field. The Raylib calls made here run inside the probe's
 * OnWindow, and each test puts the shared window back as the others expect it.
 */
using System.Diagnostics;
using System.Numerics;
using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop.Tests;

/// <summary>
/// The collection hands its tests one shared probe and keeps them from running in parallel, which
/// matters because they resize, show and hide the same window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenLayerWindowTests
{
    /// <summary>
    /// Centroid finds pieces by colour alone, so these differ by far more than its tolerance of 4 a
    /// channel.
    /// </summary>
    private static readonly Rgba Back = new(10, 20, 30);
    private static readonly Rgba SceneColor = new(200, 40, 40);
    private static readonly Rgba OkColor = new(30, 210, 60);

    private readonly CanvasProbe _probe;

    public ScreenLayerWindowTests(CanvasProbe probe) => _probe = probe;

    // A scene whose camera stands away from the origin, with a button in the scene, one on its
    // canvas, and a modal panel with an OK button over both.
    private static (World World, List<string> Clicks) ModalScene()
    {
        var clicks = new List<string>();
        var world = new World(FakeServices.Create().Services);
        world.Scenes.Register("Modal", w =>
        {
            GameObject cam = w.Create("Camera");
            cam.Position = new Vector3(40f, -10f, 0f);
            cam.Add<Engine.Camera>().Background = Back;
            GameObject inScene = w.Create("Scene_Button");
            // Thirty units left of the camera, so x is 10: a click that ignored the camera's place
            // would miss the button.
            inScene.Position = new Vector3(40f - 30f, -10f, 0f);
            UiImage image = inScene.Add<UiImage>();
            image.Size = new Vector2(16f, 16f);
            image.Color = SceneColor;
            inScene.Add<UiButton>().OnClick(() => clicks.Add("Scene_Button"));
            UiElements.Button(w.Screen.SceneCanvas().GameObject, "Canvas_Button", new Vector2(1000f, 360f), new Vector2(200f, 120f), null, SceneColor, "", Rgba.White)
                .OnClick(() => clicks.Add("Canvas_Button"));
            GameObject panel = w.Screen.OpenModal("Alert", new Rgba(0, 0, 0, 120));
            UiElements.Button(panel, "OK", new Vector2(640f, 600f), new Vector2(180f, 80f), null, OkColor, "", Rgba.White)
                .OnClick(() =>
                {
                    clicks.Add("OK");
                    // Closing the panel in its own handler is what lets later clicks through to
                    // the buttons beneath.
                    w.Screen.CloseModal(panel);
                });
        });
        world.Scenes.LoadNow("Modal");
        // One frame has to run before the caller reads DrawCommands or sends clicks.
        world.Frame(1f / 60f);
        return (world, clicks);
    }

    /// <summary>
    /// The first size has the canvas's own 16:9 shape, the second is taller and the third wider, so
    /// the letterbox is tried without bars and with bars on either axis.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(900, 700)]
    [InlineData(1100, 480)]
    public void A_modal_panel_takes_the_clicks_where_it_is_drawn_and_the_scene_beneath_gets_none_at_any_window_size(int width, int height)
    {
        TestPaths.SkipWithoutDisplay();
        Assert.True(_probe.IsOpen, "the hidden window did not open");
        _probe.ResizeWindow(width, height);
        // The size is read back because a window manager may refuse a resize, and the letterbox
        // would then be worked out for the wrong window.
        Vector2 screen = _probe.OnWindow(() => new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Assert.Equal(new Vector2(width, height), screen);
        var box = Letterbox.Fit(screen.X, screen.Y);

        (World world, List<string> clicks) = ModalScene();
        byte[] canvas = _probe.Paint(Back, world.DrawCommands.ToArray());
        Vector2 ok = Centroid(canvas, OkColor);
        Vector2 shadedScene = Centroid(canvas, Shaded(SceneColor, new Rgba(0, 0, 0, 120)));
        Assert.Equal(640f, ok.X, 2f);
        Assert.Equal(600f, ok.Y, 2f);

        // Clicks land at the window pixels where the pieces are drawn, through the letterbox.
        var feed = new PointerFeed();
        // Maps a canvas point to the window by scale and offset. Press and release are fed before
        // separate frames, so the world sees each of them in a frame of its own.
        void Click(Vector2 canvasPoint)
        {
            Vector2 window = box.Offset + (canvasPoint * box.Scale);
            feed.Feed(world.Input, box, window, pressed: true, released: false);
            world.Frame(1f / 60f);
            feed.Feed(world.Input, box, window, pressed: false, released: true);
            world.Frame(1f / 60f);
        }

        Click(shadedScene);
        Click(new Vector2(1000f, 360f));
        Assert.Empty(clicks);
        Click(ok);
        Assert.Equal(["OK"], clicks);
        // The point that gave nothing under the panel now reaches the canvas button, which shows
        // that the panel had held the click back.
        Click(new Vector2(1000f, 360f));
        Click(world.CanvasPointOf(world.Find("Scene_Button")!));
        Assert.Equal(["OK", "Canvas_Button", "Scene_Button"], clicks);
        // The probe outlives this test, so the window returns to the small size the other tests
        // work with.
        _probe.OnWindow(() =>
        {
            Raylib.SetWindowSize(320, 180);
            return true;
        });
    }

    [SkippableFact]
    public void Keys_typed_into_the_window_reach_a_focused_text_field_in_order()
    {
        TestPaths.SkipWithoutDisplay();
        Assert.True(_probe.IsOpen, "the hidden window did not open");
        Skip.If(!Tool("xdotool"), "xdotool is not installed, so no real key presses can be sent to the window.");

        var keyboard = new RaylibKeyboard();
        var world = new World(FakeServices.Create().Services with { Keyboard = keyboard });
        var submitted = new List<string>();
        // Assigned by the scene's callback, so it may be used only once LoadNow has run.
        UiInputField field = null!;
        world.Scenes.Register("Form", w =>
        {
            w.Create("Camera").Add<Engine.Camera>();
            field = UiElements.InputField(w.Screen.SceneCanvas().GameObject, "Name", new Vector2(640f, 360f), new Vector2(500f, 80f), null, Rgba.White, 40f);
            // "Zoë okay" is exactly eight characters long, so the two exclamation marks typed
            // after it must be dropped.
            field.CharacterLimit = 8;
            field.OnSubmit(submitted.Add);
        });
        world.Scenes.LoadNow("Form");
        world.Frame(1f / 60f);
        field.Focus();

        // A hidden window cannot take the keyboard focus under X, so it is shown before xdotool is
        // asked to focus it.
        _probe.OnWindow(() =>
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib.SetWindowFocused();
            Raylib.PollInputEvents();
            return true;
        });
        try
        {
            string id = Xdotool("search", "--name", CanvasProbe.Title).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            // With --sync the call returns only when the focus has moved; keys sent earlier could
            // go to another window.
            Xdotool("windowfocus", "--sync", id);
            // Frames run while xdotool types: it maps a spare key to a character that the keyboard
            // lacks only for as long as it takes to send it, so the window must read it at once.
            // They go on until xdotool is done and what it sent has arrived, within a generous limit.
            bool Send(Func<bool> arrived, params string[] args)
            {
                using Process typing = StartXdotool(args);
                // SpinUntil calls the condition again and again, and each call polls the window
                // and runs one frame. It gives false if 20 seconds pass first.
                bool came = _probe.OnWindow(() => SpinWait.SpinUntil(
                    () =>
                    {
                        Raylib.PollInputEvents();
                        world.Frame(1f / 60f);
                        return typing.HasExited && arrived();
                    },
                    TimeSpan.FromSeconds(20)));
                // ExitCode can be read only after the process has ended, which a timeout above
                // does not ensure.
                typing.WaitForExit();
                Assert.True(typing.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed");
                return came;
            }

            // A character the keyboard map lacks lives on its spare key only while xdotool sends
            // it: on a busy machine the window can read the key after the key is given back and
            // sees nothing, leaving the text as it was. Such a character is sent again until it
            // arrives, three times at most; a lost or doubled one still fails the check below.
            void SendSpare(string character)
            {
                // Fixed before the first attempt, so a character that arrives twice never matches
                // it.
                string expected = field.Text + character;
                for (int attempt = 0; attempt < 3 && !Send(() => field.Text == expected, "type", character); attempt++)
                {
                }
            }

            // The result of Send is dropped here, since text that did not arrive fails the next
            // check of field.Text.
            Send(() => field.Text == "Zo", "type", "--delay", "40", "Zo");
            SendSpare("ë");
            Send(() => field.Text == "Zoë ", "type", " ");
            SendSpare("中");
            Assert.Equal("Zoë 中", field.Text);
            Assert.Contains(world.DrawCommands.ToArray(), c => c.Kind == DrawKind.Box);

            // One BackSpace must remove the whole last character and leave the space before it.
            Send(() => field.Text == "Zoë ", "key", "BackSpace");
            Send(() => field.Text == "Zoë okay", "type", "--delay", "40", "okay!!");
            Assert.Equal("Zoë okay", field.Text);

            Send(() => submitted.Count > 0, "key", "Return");
            Assert.Equal(["Zoë okay"], submitted);
            Assert.False(field.IsFocused);
        }
        finally
        {
            // Done in finally, so that a failed check does not leave the window showing for the
            // tests that follow.
            _probe.OnWindow(() =>
            {
                Raylib.SetWindowState(ConfigFlags.HiddenWindow);
                return true;
            });
        }
    }

    /// <summary>
    /// Gives the colour that shows through a translucent shade. Adding 127 before dividing by 255
    /// rounds to the nearest: 200 under black at alpha 120 is (200 * 135 + 127) / 255 = 106.
    /// </summary>
    private static Rgba Shaded(Rgba color, Rgba shade)
    {
        static byte Mix(byte c, byte s, byte a) => (byte)(((c * (255 - a)) + (s * a) + 127) / 255);
        return new Rgba(Mix(color.R, shade.R, shade.A), Mix(color.G, shade.G, shade.A), Mix(color.B, shade.B, shade.A));
    }

    // The centre of the canvas pixels close to a colour.
    private static Vector2 Centroid(byte[] canvas, Rgba color)
    {
        double x = 0, y = 0;
        int n = 0;
        for (int i = 0; i < canvas.Length; i += 4)
        {
            if (Math.Abs(canvas[i] - color.R) <= 4 && Math.Abs(canvas[i + 1] - color.G) <= 4 && Math.Abs(canvas[i + 2] - color.B) <= 4)
            {
                // Four bytes make a pixel and 1280 pixels a row: pixel 768640 is column 640 of row
                // 600.
                x += (i / 4) % 1280;
                y += (i / 4) / 1280;
                n++;
            }
        }

        // Guards the division below against zero matches and the average against a few stray
        // pixels.
        Assert.True(n > 100, $"the colour {color} covers {n} pixels");
        return new Vector2((float)(x / n), (float)(y / n));
    }

    /// <summary>
    /// Only looks for the file in the folders of PATH, so a missing tool skips the test before the
    /// window is shown.
    /// </summary>
    private static bool Tool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, name)));

    private static Process StartXdotool(string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            // Each argument is passed on as it is, without a shell, so the single space that is
            // typed stays an argument.
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    private static string Xdotool(params string[] args)
    {
        using Process process = StartXdotool(args);
        // Read before waiting, because a child blocked on a full output pipe would not exit.
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors}");
        return output;
    }
}
