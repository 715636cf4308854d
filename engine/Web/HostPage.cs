namespace Engine;

/// <summary>The bridge to a web page around the game. Where the host has no page, calls go nowhere.</summary>
public static class HostPage
{
    public static void Call(string function, params string[] arguments) => World.Device<IHostPage>()?.Call(function, arguments);

    /// <summary>The way back: the page names an object, one of its operations and a text.</summary>
    public static void Answer(string objectPath, string operation, string text)
    {
        if (Scenes.Find(objectPath) is { } receiver)
            receiver.SendMessage(operation, text);
        else
            Log.Warning($"The page's message {operation} finds no object {objectPath}");
    }
}

/// <summary>The host's side of <see cref="HostPage"/>.</summary>
public interface IHostPage
{
    void Call(string function, IReadOnlyList<string> arguments);
}
