using System.Runtime.InteropServices;

namespace Dicemoor.Desktop;

/// <summary>
/// Fixes glibc's malloc thresholds for the window run. By default glibc raises its mmap threshold to the size of
/// the largest block freed so far; once the font atlas image (megabytes) is freed, every later texture-sized
/// buffer of the graphics driver lands inside the heap, and what is freed there stays resident. With a fixed
/// mmap threshold large blocks keep their own mappings and go back to the system when freed. Smaller blocks freed
/// inside the heaps stay resident until <see cref="Trim"/> gives their whole pages back (see <see cref="HeapTrim"/>).
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3; // M_TRIM_THRESHOLD, M_MMAP_THRESHOLD
    private const int MmapBytes = 128 * 1024; // glibc's own starting value
    // Fixing one threshold stops glibc moving the other; at its 128 KiB start the heap top is given back and
    // taken again thousands of times during start-up, for no memory saved.
    private const int TrimBytes = 4 * 1024 * 1024;

    public static void FixThresholds()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallOpt(MmapThreshold, MmapBytes);
            _ = MallOpt(TrimThreshold, TrimBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such thresholds): nothing to fix.
        }
    }

    private static bool trimUnavailable;

    /// <summary>
    /// Gives every whole free page of glibc's heaps (the main one and each thread's) back to the system; false
    /// where there is no glibc. Safe on any thread: glibc locks each heap while it trims it.
    /// </summary>
    public static bool Trim()
    {
        if (trimUnavailable || !OperatingSystem.IsLinux()) return false;
        try
        {
            _ = MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            trimUnavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
