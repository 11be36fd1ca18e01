using System.Runtime.InteropServices;
using System.Text;

namespace GlamDuel.Platform.Storage;

/// <summary>
/// A second name for an existing file, so that a file about to be replaced can be kept without
/// copying it. Linux and other Unix systems only; false where links are not possible (then the
/// caller copies).
/// </summary>
static class HardLink
{
    public static bool TryCreate(string existing, string newName)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            return link(Bytes(existing), Bytes(newName)) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    static byte[] Bytes(string path) => Encoding.UTF8.GetBytes(Path.GetFullPath(path) + "\0");

#pragma warning disable SYSLIB1054 // a plain blittable call; the source-generated form would need unsafe code
    [DllImport("libc", SetLastError = true)]
    static extern int link(byte[] existing, byte[] newName);
#pragma warning restore SYSLIB1054
}
