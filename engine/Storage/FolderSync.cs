using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Brings a folder's list of names to the disk, so that a power cut after a rename keeps the new name. Only where the system
/// lets a folder be opened as a file; elsewhere, and when it fails, the rename stands as the system keeps it.
/// </summary>
static class FolderSync
{
    const int ReadOnly = 0;

    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        int handle = open(folder, ReadOnly);
        if (handle < 0)
            return;
        fsync(handle);
        close(handle);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int handle);
}
