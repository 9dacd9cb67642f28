using System.Runtime.InteropServices;

namespace Gorvant.Desktop;

/// <summary>Waits for the card to finish, so that a frame's time holds its drawing, not only its orders.</summary>
public static class GpuFinish
{
    static readonly string[] libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>The driver's finish call, or nothing when no driver library offers one.</summary>
    public static unsafe Action Load()
    {
        foreach (var name in libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var address))
            {
                var call = (delegate* unmanaged<void>)address;
                return () => call();
            }
        }

        return () => { };
    }
}
