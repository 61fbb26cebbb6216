using System.Runtime.InteropServices;

namespace Roulette.Desktop;

/// <summary>
/// The C heap keeps the pages of freed blocks (the images that carried sprites to the GPU, the graphics driver's
/// scratch memory) until told otherwise; after start-up painting, those pages go back to the system.
/// </summary>
internal static partial class NativeHeap
{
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
