using System.Runtime.InteropServices;

namespace Quendle.Desktop;

/// <summary>
/// On Linux the audio device is looked for through ALSA, whose library prints every failure of
/// the search to standard error itself: on a machine without a sound card that is a screenful of
/// lines before the game's own one. Its printer is swapped for one that says nothing; the game
/// says what matters, whether a device opened.
/// </summary>
internal static unsafe class SoundLibraryErrors
{
    /// <summary>Silences the sound library's own error printing, where the library is there.</summary>
    public static void Silence()
    {
        // The library stays loaded, so the quiet printer lasts while the device is looked for.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            return;
        }

        _ = ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // The printer's further arguments (a printf list) are never read, so it takes only the fixed ones.
    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
