namespace Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One message. Only an exception has a trace.</summary>
public sealed record LogEntry(LogLevel Level, string Text, string Trace = "");

/// <summary>The world's log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Raised on the world's thread for every message.</summary>
    public static event Action<LogEntry> Written
    {
        add => World.Current.Log.Listeners += value;
        remove => World.Current.Log.Listeners -= value;
    }

    public static void Info(string text) => Write(new(LogLevel.Info, text));

    public static void Warning(string text) => Write(new(LogLevel.Warning, text));

    public static void Error(string text) => Write(new(LogLevel.Error, text));

    public static void Exception(Exception error) =>
        Write(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", TraceOf(error)));

    /// <summary>An error that wraps another says little without its cause.</summary>
    static string TraceOf(Exception error) => error.InnerException is null ? error.StackTrace ?? "" : error.ToString();

    static void Write(LogEntry entry)
    {
        if (World.CurrentIfAny is not { } world)
            Console.Error.WriteLine(entry.Text);
        else if (world.Log.IsOnItsThread)
            world.Log.Write(entry);
        else
            world.Post(() => world.Log.Write(entry));
    }
}
