using System.Runtime.InteropServices;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Raises glibc's malloc thresholds before the window opens. The software renderer allocates and frees large
/// buffers every frame; with the default thresholds glibc maps and unmaps them or trims the heap each time, and
/// a fifth of the drawing thread went to page faults and brk/munmap. Elsewhere (not Linux, or a C library
/// without mallopt) this does nothing.
/// </summary>
internal static partial class AllocatorTuning
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;

    private static readonly (int Parameter, int Value)[] Settings =
    [
        (TrimThreshold, 1 << 30),
        (MmapThreshold, 32 << 20),
        (TopPad, 64 << 20),
    ];

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            foreach (var (parameter, value) in Settings)
                mallopt(parameter, value);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No glibc: its allocator and its thresholds are not there to tune.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
