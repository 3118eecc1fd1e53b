using System.Runtime.InteropServices;

namespace Tavrin.Desktop.Windowing;

/// <summary>The C library's allocator, from which Skia and the graphics driver take their pixels.</summary>
static unsafe class Allocator
{
    const int MmapThreshold = -3;
    const int BigBlock = 128 << 10;

    /// <summary>Once glibc has seen a big block freed it hoards them, for each thread apart, unless the size is fixed.</summary>
    public static void ReturnBigBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out nint setOption))
            ((delegate* unmanaged<int, int, int>)setOption)(MmapThreshold, BigBlock);
    }

    /// <summary>
    /// Hands the free pages inside its heaps back to the system. Loading a scene frees many small blocks all over them, which
    /// glibc would otherwise keep for good.
    /// </summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint libc)
            && NativeLibrary.TryGetExport(libc, "malloc_trim", out nint trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
