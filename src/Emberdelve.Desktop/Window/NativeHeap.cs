using System.Runtime.InteropServices;

namespace Emberdelve.Desktop;

/// <summary>
/// How the C library serves the GL driver's large blocks. Software GL keeps textures, vertex buffers and its scratch
/// in the C heap, in blocks of megabytes. By default glibc raises the size from which a block is given a mapping of
/// its own each time such a block is freed, so once the first page or buffer is let go, blocks below that size come
/// from the shared heap, whose holes later blocks rarely fit: a game that runs for hours grows. A fixed size keeps
/// every large block in a mapping of its own, which goes back to the system when it is freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>glibc's own default, kept from then on.</summary>
    public const int LargeBlockBytes = 128 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>Fixes the size from which a block has a mapping of its own. It does nothing where glibc is not used.</summary>
    public static void Settle()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
        }
    }

    /// <summary>
    /// Gives the pages of freed blocks back to the system, in the heap of every thread. glibc gives a heap's memory
    /// back only from its end, so the holes that the driver's threads leave between blocks that stay stay resident:
    /// by the half hour of play they held 14 MB. It does nothing where glibc is not used.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
