using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// Keeps Raylib from writing files of its own. Raylib saves a "screenshot000.png" into the current
/// folder whenever F12 is pressed; the game takes its own screenshots on F12 into the data folder
/// and writes every other file itself, so each file Raylib would save is refused.
/// </summary>
internal static unsafe class RaylibFiles
{
    /// <summary>Makes every file save that goes through Raylib fail; call before the window opens.</summary>
    public static void RefuseWrites() => Raylib.SetSaveFileDataCallback(&Refuse);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool Refuse(sbyte* fileName, void* data, int size) => false;
}
