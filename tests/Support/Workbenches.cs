using System.Diagnostics;

namespace Tests;

/// <summary>Runs the workbench as a program of its own.</summary>
public static class Workbenches
{
    /// <summary>Asserts that the verb succeeds, and returns what it printed.</summary>
    public static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "workbench.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(TimeSpan.FromMinutes(15)))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"workbench {string.Join(' ', arguments)} failed:\n{output.Result}\n{errors.Result}");
        return output.Result;
    }
}
