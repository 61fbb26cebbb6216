using System.Runtime.InteropServices;

namespace Roulette.Desktop;

/// <summary>
/// The C heap keeps the pages of freed blocks (the images that carried sprites to the GPU, the graphics driver's
/// scratch memory) until told otherwise; after start-up painting, those pages go back to the system.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3, ArenaMax = -8;
    private const int LargeBlockBytes = 64 * 1024;

    /// <summary>
    /// Set once, before the window opens. glibc raises its threshold for giving large blocks their own mapping each
    /// time such a block is freed, so after the first sprite images have gone to the GPU, later ones (and textures
    /// of a software renderer) land inside the heap, where freeing them hands nothing back. A fixed threshold keeps
    /// every large block in its own mapping, returned whole when freed; a low trim threshold returns the heap's free
    /// top; two arenas keep the renderer's worker threads from each holding a heap of their own.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
            mallopt(TrimThreshold, LargeBlockBytes);
            mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own ways.
        }
    }

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such call): nothing to hand back.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
