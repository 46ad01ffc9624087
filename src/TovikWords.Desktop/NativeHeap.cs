using System.Runtime.InteropServices;

namespace TovikWords.Desktop;

/// <summary>How the C library's allocator, which Skia draws its bitmaps in, hands memory back to the system.</summary>
public static class NativeHeap
{
    // Blocks of this size and more are mapped on their own, and so given back the moment they are freed.
    const int LeastMappedBlock = 128 << 10;
    const int MmapThreshold = -3;
    const string GnuLibrary = "libc.so.6";

    /// <summary>
    /// Gives a freed bitmap's memory back to the system. Left to itself, glibc raises the size above which it maps a block on
    /// its own to that of the largest block freed, up to 32 MiB; from then on every picture's bitmap is carved out of heaps
    /// that are kept, one for each thread that draws, and a garden visited and left stays in them as holes. A fixed
    /// threshold keeps large blocks mapped, and setting it turns the raising off. Other C libraries are left as they are.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(GnuLibrary, out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var setOption))
            _ = ((delegate* unmanaged<int, int, int>)setOption)(MmapThreshold, LeastMappedBlock);
    }
}
