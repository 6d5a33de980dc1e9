using System.Runtime.InteropServices;

namespace Quendle.Desktop;

/// <summary>
/// Pixels on their way to the GPU, kept outside the garbage-collected heap so that they leave
/// memory the moment they are uploaded rather than at some later collection.
/// </summary>
internal sealed unsafe class PixelBuffer : IDisposable
{
    private byte* _data;

    /// <summary>Allocates the bytes, left as they were; every user writes them all.</summary>
    public PixelBuffer(int length)
    {
        Length = length;
        _data = (byte*)NativeMemory.Alloc((nuint)length);
    }

    /// <summary>The buffer's size in bytes.</summary>
    public int Length { get; }

    /// <summary>The address of the first byte.</summary>
    public nint Address => (nint)Data;

    /// <summary>The first byte.</summary>
    public byte* Data => _data is not null ? _data : throw new ObjectDisposedException(nameof(PixelBuffer));

    /// <summary>The bytes.</summary>
    public Span<byte> Span => new(Data, Length);

    /// <inheritdoc/>
    public void Dispose()
    {
        NativeMemory.Free(_data);
        _data = null;
    }
}
