namespace Tests;

/// <summary>A target for designer events: <c>{ call: Recorder.Note, with: opened }</c>.</summary>
public sealed class Recorder : Component
{
    /// <summary>A plain field, for tracks to move.</summary>
    [Designer] public Colour Tint = Colour.White;

    public List<string> Notes { get; } = [];

    public void Note(string text) => Notes.Add(text);
}
