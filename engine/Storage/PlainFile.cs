using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Reads a file that may be anything with a name. A pipe would hold the game up until something wrote to it, and a device
/// might never end, so only a plain file is read, and only as much of it as it held when it was opened.
/// </summary>
public static class PlainFile
{
    const int ReadOnly = 0, NoSuchFile = 2, NotPermitted = 1, AccessDenied = 13, Shared = 1, NoWaitingForLock = 4;

    /// <exception cref="IOException">
    /// The disk will not give it: it is missing or locked, or it is no plain file. Forbidden: <see cref="UnauthorizedAccessException"/>.
    /// </exception>
    public static FileStream OpenRead(string path)
    {
        if (Directory.Exists(path))
            throw new FileNotFoundException($"{Path.GetFileName(path)} is a folder, no file", path);
        if (OperatingSystem.IsWindows())
            return File.OpenRead(path);

        // Without waiting, which opening a pipe for reading otherwise does until something opens it for writing.
        int handle = open(path, ReadOnly | NoWaiting | NotInherited);
        if (handle < 0)
            throw Failure(path, Marshal.GetLastPInvokeError());

        var file = new FileStream(new SafeFileHandle(handle, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        if (!file.CanSeek)
        {
            file.Dispose();
            throw NotPlain(path);
        }
        // As the runtime's own reads do, so that a file that another program holds for itself is not read half written.
        if (flock(handle, Shared | NoWaitingForLock) < 0)
        {
            file.Dispose();
            throw new IOException($"{Path.GetFileName(path)} is in use by another program");
        }
        return file;
    }

    /// <summary>The whole file.</summary>
    /// <exception cref="InvalidDataException">It holds more than <paramref name="mostBytes"/>, more than <paramref name="anySuch"/>.</exception>
    public static byte[] ReadAll(string path, long mostBytes, string anySuch)
    {
        using var file = OpenRead(path);
        if (file.Length > mostBytes)
            throw new InvalidDataException($"{Path.GetFileName(path)} holds {file.Length} bytes, more than {anySuch}");

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        // A device tells no length, and has more to give.
        if (file.ReadByte() >= 0)
            throw NotPlain(path);
        return bytes;
    }

    static IOException NotPlain(string path) => new($"{Path.GetFileName(path)} is not a plain file");

    static Exception Failure(string path, int error)
    {
        string message = $"{Path.GetFileName(path)} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            NotPermitted or AccessDenied => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }

    static int NoWaiting => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    static int NotInherited => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int handle, int operation);
}
