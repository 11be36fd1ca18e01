using System.Runtime.InteropServices;

namespace GlamDuel.Desktop.Input;

/// <summary>Which loaded library holds an address, and where the loader put it (the C library's own answer).</summary>
static unsafe class LoadedLibrary
{
    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    public static bool TryFind(nint address, out string path, out nint loadedAt)
    {
        path = "";
        loadedAt = 0;
        // The C library has answered this since 2021; before that, its dynamic-loading companion did.
        if (!TryExport("libc.so.6", out var function) && !TryExport("libdl.so.2", out function)) return false;
        var dladdr = (delegate* unmanaged<nint, DlInfo*, int>)function;
        DlInfo info;
        if (dladdr(address, &info) == 0 || info.FileName == 0 || info.Base == 0) return false;
        path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        loadedAt = info.Base;
        return File.Exists(path);
    }

    static bool TryExport(string library, out nint function)
    {
        function = 0;
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "dladdr", out function);
    }
}
