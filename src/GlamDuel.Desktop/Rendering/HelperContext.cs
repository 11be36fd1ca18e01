using System.Runtime.InteropServices;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// A second OpenGL context that shares its textures with the window's, for a helper thread on X11 (GLX):
/// there a new page texture is made and filled while the frames go on. Made on the main thread while the
/// window's context is current; null where the system offers none (no GLX, another windowing system, a
/// driver that refuses), and the uploads then stay on the main thread.
/// </summary>
public sealed unsafe partial class HelperContext : IDisposable
{
    const string Gl = "libGL.so.1";
    const int GlxScreen = 0x800C, GlxFbConfigId = 0x8013, GlxPbufferWidth = 0x8041, GlxPbufferHeight = 0x8040;
    const int ContextMajor = 0x2091, ContextMinor = 0x2092, ProfileMask = 0x9126, CoreProfile = 0x1;

    readonly nint display, context, pbuffer;

    HelperContext(nint display, nint context, nint pbuffer) => (this.display, this.context, this.pbuffer) = (display, context, pbuffer);

    /// <summary>A context sharing the current one's objects; none where that cannot be had.</summary>
    public static HelperContext? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } && Environment.GetEnvironmentVariable("DISPLAY") is null)
            return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var main = glXGetCurrentContext();
            if (display == 0 || main == 0) return null;
            if (glXQueryContext(display, main, GlxFbConfigId, out var configId) != 0 || glXQueryContext(display, main, GlxScreen, out var screen) != 0) return null;
            int* wanted = stackalloc int[] { GlxFbConfigId, configId, 0 };
            var configs = glXChooseFBConfig(display, screen, wanted, out var count);
            if (configs == null || count < 1) return null;
            var config = configs[0];
            XFree(configs);
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB\0"u8);
            if (create == null) return null;
            int* attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfile, 0 };
            var context = create(display, config, main, 1, attributes);
            if (context == 0) return null;
            int* size = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
            var pbuffer = glXCreatePbuffer(display, config, size);
            if (pbuffer == 0)
            {
                glXDestroyContext(display, context);
                return null;
            }
            return new HelperContext(display, context, pbuffer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Makes the context current on the calling thread (the helper's); false if the driver refuses.</summary>
    public bool MakeCurrent() => glXMakeContextCurrent(display, pbuffer, pbuffer, context) != 0;

    public void Release() => glXMakeContextCurrent(display, 0, 0, 0);

    public void Dispose()
    {
        glXDestroyPbuffer(display, pbuffer);
        glXDestroyContext(display, context);
    }

    [LibraryImport(Gl)] private static partial nint glXGetCurrentDisplay();
    [LibraryImport(Gl)] private static partial nint glXGetCurrentContext();
    [LibraryImport(Gl)] private static partial int glXQueryContext(nint display, nint context, int attribute, out int value);
    [LibraryImport(Gl)] private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);
    [LibraryImport(Gl)] private static partial nint glXGetProcAddressARB(ReadOnlySpan<byte> name);
    [LibraryImport(Gl)] private static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);
    [LibraryImport(Gl)] private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);
    [LibraryImport(Gl)] private static partial void glXDestroyPbuffer(nint display, nint pbuffer);
    [LibraryImport(Gl)] private static partial void glXDestroyContext(nint display, nint context);
    [LibraryImport("libX11.so.6")] private static partial int XFree(void* data);
}
