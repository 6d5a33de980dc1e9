using System.Runtime.InteropServices;

namespace Quendle.Desktop;

/// <summary>
/// Keeps the C heap from holding on to memory the game has given back. The art's pages, read on
/// workers, and the glyph sheet are large blocks that live a moment and are freed; by default the
/// C library on Linux soon starts serving such blocks from its heaps, which keep the memory after
/// they are freed, and gives every reading thread a heap of its own. With a fixed
/// threshold large blocks go straight back to the system when freed, and a few heaps serve all
/// threads. The small blocks a frame's drawing takes and frees (the software renderer's working
/// memory, which grows with every change of texture) are kept at the top of the heap rather than
/// handed back after each frame: handing them back and faulting them in again next frame cost the
/// play scene's drawing thread about seventy page faults a frame and a tenth of its frame time, and
/// what is kept is memory the frames touch anyway. Elsewhere, or with another C library, nothing
/// changes.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks of this many bytes or more are mapped on their own and returned when freed.</summary>
    public const int OwnMappingFrom = 128 * 1024;

    /// <summary>How many heaps the threads share.</summary>
    public const int Heaps = 4;

    /// <summary>How much free memory the top of a heap may hold before it is handed back.</summary>
    public const int KeptAtTop = 8 * 1024 * 1024;

    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Sets the C heap's rules; call once, before the reading threads start.</summary>
    public static void GiveBackFreedBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = Mallopt(MmapThreshold, OwnMappingFrom);
            _ = Mallopt(ArenaMax, Heaps);
            _ = Mallopt(TrimThreshold, KeptAtTop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its own rules stay.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
