using System.Runtime.InteropServices;

namespace TovikWords.Desktop.Tests;

public class NativeHeapTests
{
    // glibc marks a block that it has mapped on its own in the size word just before it.
    const long MappedOnItsOwn = 2;

    [Fact]
    public void ABitmapSizedBlockIsMappedOnItsOwnEvenAfterALargerOneWasFreed()
    {
        NativeHeap.ReturnLargeBlocks();

        // Left to itself, glibc would from now on carve blocks of up to this size out of a heap that it keeps.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 << 20));
        var bitmap = Marshal.AllocHGlobal(1024 * 768 * 4);
        try
        {
            Assert.Equal(MappedOnItsOwn, Marshal.ReadInt64(bitmap, -sizeof(long)) & MappedOnItsOwn);
        }
        finally
        {
            Marshal.FreeHGlobal(bitmap);
        }
    }
}
