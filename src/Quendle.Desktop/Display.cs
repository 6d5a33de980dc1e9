using System.Runtime.InteropServices;

namespace Quendle.Desktop;

/// <summary>
/// Whether a graphical display can be reached, asked before any window is tried: on Linux the
/// window library speaks only X11 (XWayland included) and brings the process down when it
/// cannot, so the X server is opened and closed once here first.
/// </summary>
internal static unsafe class Display
{
    /// <summary>The line the player sees when there is no display.</summary>
    public const string MissingMessage = "Quendle needs a graphical display to open its window.";

    /// <summary>True off Linux; on Linux, whether DISPLAY names an X server that answers.</summary>
    public static bool IsAvailable(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        // A Wayland session offers its X server through DISPLAY; Wayland alone cannot show the window.
        string? display = environment("DISPLAY");
        return !string.IsNullOrEmpty(display) && XServerAnswers(display);
    }

    private static bool XServerAnswers(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library))
        {
            return false;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint close))
            {
                return false;
            }

            nint display;
            byte[] utf8 = System.Text.Encoding.UTF8.GetBytes(name + "\0");
            fixed (byte* text = utf8)
            {
                display = ((delegate* unmanaged<byte*, nint>)open)(text);
            }

            if (display == 0)
            {
                return false;
            }

            _ = ((delegate* unmanaged<nint, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
