using Quendle.Engine;
using Quendle.Game;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The small window a second copy of the game shows before it exits, so that a player who
/// started it from a menu, with no terminal to read, learns why no game came up: the game is
/// already running. It closes by itself after a few seconds, or at a key, a click or its close box.
/// </summary>
internal static class RunningNotice
{
    /// <summary>How long the notice stays up when nothing closes it.</summary>
    public const int Frames = 5 * GameWindow.FramesPerSecond;

    // The first frames ignore input, so that the click or key press that started the copy does not close it unseen.
    private const int DeafFrames = 20;

    private const int Width = 720;
    private const int Height = 180;

    /// <summary>Shows the notice for at most the frames, saving its last frame as a PNG where a path is given; false when no window could be opened.</summary>
    public static bool Show(int frames = Frames, string? screenshotPath = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, GameIdentity.Name);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        TextFont font = TextFont.Load(new SilentLog());
        try
        {
            Raylib.SetTargetFPS(GameWindow.FramesPerSecond);
            for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
            {
                if (frame >= DeafFrames && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)))
                {
                    break;
                }

                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(40, 110, 200, 255));
                Centred(font, "Quendle is already running.", 46, 40);
                Centred(font, "Close it before starting the game again.", 110, 26);
                if (screenshotPath is not null && frame == frames - 1)
                {
                    Rlgl.DrawRenderBatchActive();
                    Image shot = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(shot, screenshotPath);
                    Raylib.UnloadImage(shot);
                }

                Raylib.EndDrawing();
            }
        }
        finally
        {
            font.Release();
            Raylib.CloseWindow();
        }

        return true;
    }

    private static void Centred(TextFont font, string text, float y, float size)
    {
        float spacing = font.Spacing(size);
        float width = Raylib.MeasureTextEx(font.Font, text, size, spacing).X;
        Raylib.DrawTextEx(font.Font, text, new System.Numerics.Vector2((Width - width) / 2f, y), size, spacing, new Color(255, 248, 230, 255));
    }
}
