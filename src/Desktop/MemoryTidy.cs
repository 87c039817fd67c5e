using System.Runtime;
using System.Runtime.InteropServices;

namespace Pebblemoor.Desktop;

/// <summary>
/// Gives back to the system the memory that start-up, a scene's loading or a new window size used and no longer needs. Neither the
/// runtime nor the C library does that by itself: both keep what they once held for the next time.
/// </summary>
internal static partial class MemoryTidy
{
    // glibc's names for its settings.
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Keeps the C library from holding on to large blocks and from opening an arena for every thread that paints.</summary>
    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            // A fixed threshold: by default it rises with every large block freed, until pictures stay in the heap for good.
            SetOption(MmapThreshold, 128 * 1024);
            SetOption(ArenaMax, 2);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator decides for itself.
        }
    }

    /// <summary>
    /// Collects and compacts the managed heap, and returns the free pages of both heaps. The collection takes some milliseconds; the
    /// rest is done on another thread.
    /// </summary>
    public static void Tidy()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Native things that are let go are freed by their finalizers, before the C library's heap is trimmed.
        Task.Run(() =>
        {
            GC.WaitForPendingFinalizers();
            if (OperatingSystem.IsLinux())
                TrimNative();
        });
    }

    /// <summary>
    /// Has the runtime collect every generation of the managed heap in the background, which stops the game's thread only briefly: the
    /// screens before leave their scenes in the oldest generation, which the runtime would otherwise collect only much later.
    /// </summary>
    public static void CollectSoon() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>Returns the free pages of the C library's heap on another thread, as it takes some milliseconds.</summary>
    public static void TrimNativeSoon()
    {
        if (OperatingSystem.IsLinux())
            Task.Run(TrimNative);
    }

    private static void TrimNative()
    {
        try
        {
            Trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator decides for itself.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
