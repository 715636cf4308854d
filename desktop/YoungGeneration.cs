using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The size of the collector's youngest generation. Left to itself it takes half the processor's cache (16 MB of 32), and
/// since every change of scene makes many times that in garbage, the collector then keeps that much more memory for the rest
/// of the game; with 2 MB a whole game peaks some 5 to 10 MB lower, at a few more short collections while a scene is read.
/// The runtime takes this setting from the environment alone, as it starts, so a start without it starts again with it, as
/// the same process with the same arguments.
/// </summary>
public static unsafe class YoungGeneration
{
    const string Setting = "DOTNET_GCgen0size", Size = "0x200000";

    /// <summary>Returns once the setting is in place, or where no new start can be made: then the game plays on as it is.</summary>
    public static void MakeSmall()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Setting) is not null
            || Environment.ProcessPath is not { } program
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "execve", out nint address))
            return;

        string[] arguments;
        try
        {
            // As the system was asked to start it, so that the host and the program's own arguments come back as they were.
            arguments = File.ReadAllText("/proc/self/cmdline").TrimEnd('\0').Split('\0');

            // The runtime's socket for diagnostic tools is named for the process, which the new start goes on as.
            foreach (string socket in Directory.EnumerateFiles(Path.GetTempPath(), $"dotnet-diagnostic-{Environment.ProcessId}-*-socket"))
                File.Delete(socket);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }

        var variables = Environment.GetEnvironmentVariables().Cast<DictionaryEntry>().Select(entry => $"{entry.Key}={entry.Value}");
        var strings = new List<nint>();
        try
        {
            var execute = (delegate* unmanaged<nint, nint*, nint*, int>)address;
            nint path = Native(program);
            nint[] argv = [.. arguments.Select(Native), 0], envp = [.. variables.Append($"{Setting}={Size}").Select(Native), 0];
            fixed (nint* argvFirst = argv, envpFirst = envp)
                execute(path, argvFirst, envpFirst);
        }
        finally
        {
            // Only a start that failed comes back here.
            strings.ForEach(Marshal.FreeCoTaskMem);
        }

        nint Native(string text)
        {
            strings.Add(Marshal.StringToCoTaskMemUTF8(text));
            return strings[^1];
        }
    }
}
