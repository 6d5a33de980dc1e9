using System.Runtime.InteropServices;

namespace Quendle.Desktop;

/// <summary>
/// Whether a graphical display can take the game's window, asked before any window is tried: on
/// Linux the window library speaks only X11 (XWayland included) and brings the process down when
/// the X server does not answer or cannot give the window OpenGL, so both are asked here first.
/// </summary>
internal static unsafe class Display
{
    /// <summary>The line the player sees when there is no display.</summary>
    public const string MissingMessage = "Quendle needs a graphical display to open its window.";

    /// <summary>The line the player sees when the display cannot draw with OpenGL.</summary>
    public const string NoOpenGlMessage = "Quendle needs a graphical display with OpenGL to open its window, and this display has none (its X server offers no GLX).";

    // The window library asks for GLX 1.3 at least.
    private const int GlxMajor = 1;
    private const int GlxMinor = 3;

    /// <summary>Whether the game's window can open: <see cref="Problem"/> finds nothing in the way.</summary>
    public static bool IsAvailable(Func<string, string?> environment) => Problem(environment) is null;

    /// <summary>
    /// Null off Linux; on Linux, null when DISPLAY names an X server that answers and offers
    /// OpenGL through GLX, and otherwise the line that tells the player what is missing.
    /// </summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        // A Wayland session offers its X server through DISPLAY; Wayland alone cannot show the window.
        string? display = environment("DISPLAY");
        return string.IsNullOrEmpty(display) ? MissingMessage : AskXServer(display);
    }

    private static string? AskXServer(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library))
        {
            return MissingMessage;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint close))
            {
                return MissingMessage;
            }

            nint display;
            byte[] utf8 = System.Text.Encoding.UTF8.GetBytes(name + "\0");
            fixed (byte* text = utf8)
            {
                display = ((delegate* unmanaged<byte*, nint>)open)(text);
            }

            if (display == 0)
            {
                return MissingMessage;
            }

            bool glx = OffersGlx(display);
            _ = ((delegate* unmanaged<nint, int>)close)(display);
            return glx ? null : NoOpenGlMessage;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    // The GL library stays loaded: it hooks the closing of the display, which comes after this.
    private static bool OffersGlx(nint display)
    {
        if ((!NativeLibrary.TryLoad("libGLX.so.0", out nint gl) && !NativeLibrary.TryLoad("libGL.so.1", out gl))
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtension", out nint queryExtension)
            || !NativeLibrary.TryGetExport(gl, "glXQueryVersion", out nint queryVersion))
        {
            return false;
        }

        int a, b;
        if (((delegate* unmanaged<nint, int*, int*, int>)queryExtension)(display, &a, &b) == 0
            || ((delegate* unmanaged<nint, int*, int*, int>)queryVersion)(display, &a, &b) == 0)
        {
            return false;
        }

        return a > GlxMajor || (a == GlxMajor && b >= GlxMinor);
    }
}
