using System.Runtime.InteropServices;
using GlamDuel.Platform.Diagnostics;
using Raylib_cs;

namespace GlamDuel.Desktop.Input;

/// <summary>
/// Hears the left mouse button as the window system reports it, press by press, by standing in
/// front of raylib's own button listener (which still hears every report, so raylib's view of the
/// mouse stays whole). raylib keeps only the button's last state in a frame and does not export its
/// windowing layer, so the layer's function that sets the listener is looked up by name in raylib's
/// symbol table, and its address is trusted only when an exported function found the same way lies
/// where the loader put it. Where that cannot be done (another system, a stripped library) nothing is
/// changed and the button is read once a frame.
/// </summary>
static unsafe class ButtonListener
{
    const string SetterName = "glfwSetMouseButtonCallback";
    const string CheckName = "PollInputEvents";
    const int LeftButton = 0;
    const int Released = 0;
    const int Pressed = 1;

    static delegate* unmanaged<nint, int, int, int, void> previous;
    static PointerQueue? queue;

    /// <summary>Sends the left button's presses and releases to <paramref name="target"/>; false when the window's reports cannot be heard.</summary>
    public static bool TryListen(PointerQueue target)
    {
        if (queue is not null) return true;
        try
        {
            var setter = FindSetter();
            var window = (nint)Raylib.GetWindowHandle();
            if (setter == 0 || window == 0) return false;
            queue = target;
            var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setter;
            previous = set(window, &OnButton);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            DebugLog.Log("The mouse buttons are read once a frame: " + e.Message);
            return false;
        }
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (previous != null) previous(window, button, action, mods);
        if (button == LeftButton && action is Pressed or Released) queue?.Add(action == Pressed, Raylib.GetMousePosition());
    }

    /// <summary>The setter's address in this process, or 0 when it cannot be found for certain.</summary>
    static nint FindSetter()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)) return 0;
        if (!NativeLibrary.TryGetExport(raylib, CheckName, out var exported)) return 0;
        if (!LoadedLibrary.TryFind(exported, out var path, out var loadedAt)) return 0;
        var offsets = ElfSymbols.Functions(File.ReadAllBytes(path), [SetterName, CheckName]);
        if (!offsets.TryGetValue(CheckName, out var check) || !offsets.TryGetValue(SetterName, out var setter)) return 0;
        if (loadedAt + (nint)check != exported) return 0;
        return loadedAt + (nint)setter;
    }
}
