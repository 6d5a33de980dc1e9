using System.Runtime.InteropServices;

namespace Quendle.Engine;

/// <summary>What the base library does not tell of a file: its type, from the runtime's own native helper.</summary>
internal static partial class NativeFiles
{
    /// <summary>The runtime's stat, which follows links; 0 when it worked, with the status in the buffer.</summary>
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int Stat(string path, [Out] byte[] status);
}
