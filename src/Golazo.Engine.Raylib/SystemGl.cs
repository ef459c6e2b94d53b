using System.Runtime.InteropServices;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Entry points of the system's OpenGL library that the graphics library does not hand out, each null where the
/// library or the entry point cannot be found (callers then fall back on the graphics library's own way).
/// </summary>
internal static unsafe class SystemGl
{
    private static readonly nint Library = Load();

    /// <summary>glClear: clears the buffers named by its mask.</summary>
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Export("glClear");

    /// <summary>glFlush: hands what has been drawn so far to the renderer, which starts on it without being waited for.</summary>
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Export("glFlush");

    private static nint Load()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) ? handle : 0;
    }

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var entry) ? entry : 0;
}
