namespace Engine;

/// <summary>Keeps the log in a file of bounded size, flushed line by line; the part before it is kept as <c>.old</c>.</summary>
sealed class LogBook(string path)
{
    const long MaxBytes = 1 << 20;

    /// <summary>So that one message cannot fill the file by itself.</summary>
    const int MostCharactersInAnEntry = 16 << 10;

    readonly int thread = Environment.CurrentManagedThreadId;
    StreamWriter? file;
    bool notifying;

    public Action<LogEntry>? Listeners { get; set; }

    public bool IsOnItsThread => Environment.CurrentManagedThreadId == thread;

    public void Open() => WithFile(StartFile);

    public void Close()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException)
        {
            // Only the line that could not be written before is lost.
        }
    }

    public void Write(LogEntry entry)
    {
        WithFile(() => Append(entry));

        // A listener that logs must not be told of its own message for ever.
        if (notifying)
            return;
        notifying = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Listeners))
            Guarded.Call(entry, listener);
        notifying = false;
    }

    void Append(LogEntry entry)
    {
        if (file is null)
        {
            if (entry.Level != LogLevel.Info)
                Console.Error.WriteLine($"{entry.Level}: {entry.Text}");
            return;
        }

        if (file.BaseStream.Position > MaxBytes)
            StartFile();
        file.WriteLine(entry.Level == LogLevel.Info ? Bounded(entry.Text) : $"{entry.Level}: {Bounded(entry.Text)}");
        if (entry.Trace != "")
            file.WriteLine(Bounded(entry.Trace));
    }

    static string Bounded(string text) => text.Length <= MostCharactersInAnEntry
        ? text
        : $"{text.AsSpan(0, MostCharactersInAnEntry)}… ({text.Length - MostCharactersInAnEntry} characters more)";

    void StartFile()
    {
        Close();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path))
            File.Move(path, path + ".old", overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    void WithFile(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (StoredFiles.IsFileError(error))
        {
            Close();
            Console.Error.WriteLine($"Cannot write to the data folder, so the log goes here: {error.Message}");
        }
    }
}
