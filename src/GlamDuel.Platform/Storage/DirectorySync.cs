using System.Runtime.InteropServices;
using System.Text;

namespace GlamDuel.Platform.Storage;

/// <summary>
/// Flushes a folder's entries to disk, so that a file just renamed into it is still there after a
/// power cut. Linux allows this by syncing the folder itself; elsewhere it is skipped. Never throws:
/// the rename already happened, and losing only this extra safety is no reason to fail a save.
/// </summary>
static class DirectorySync
{
    const int ReadOnly = 0;
    const int CloseOnExec = 0x80000;

    public static void TryFlush(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var fd = open(Encoding.UTF8.GetBytes(Path.GetFullPath(folder) + "\0"), ReadOnly | CloseOnExec);
            if (fd < 0) return;
            try
            {
                fsync(fd);
            }
            finally
            {
                close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the usual C library: keep the rename, skip the folder sync.
        }
    }

#pragma warning disable SYSLIB1054 // plain blittable calls; the source-generated form would need unsafe code
    [DllImport("libc", SetLastError = true)]
    static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
