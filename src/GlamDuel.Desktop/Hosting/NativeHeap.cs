using System.Runtime.InteropServices;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// Keeps the C heap from holding on to memory the program has given back. Atlas pages and the bands of
/// drawings are large native buffers that live for a moment; glibc would otherwise raise its threshold for
/// handing such blocks back to the system and keep them resident, and spread them over one arena per
/// thread. Only glibc's malloc is tuned; elsewhere this does nothing.
/// </summary>
public static partial class NativeHeap
{
    const int MmapThreshold = -3, ArenaMax = -8;

    /// <summary>Large blocks come from and go back to the system directly; few arenas. Call once, at start.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocOption(MmapThreshold, 256 * 1024);
            MallocOption(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): its malloc returns large blocks anyway.
        }
    }

    /// <summary>Hands the free memory of the C heap back to the system (after a load's buffers have gone).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
