namespace KorvaneGames.Common.EventSystem;

/// <summary>An event bus that calls the newest handler first. Handlers may come and go while it calls them.</summary>
public static class Event<T> where T : class
{
    static readonly HandlerList<T> handlers = [];

    public delegate void EventFunction(T handler);

    public static void AddHandler(T obj) => handlers.AddOnce(obj);

    public static void RemoveHandler(T obj) => handlers.RemoveIfPresent(obj);

    public static void Execute(EventFunction functor) =>
        handlers.Walk(newestFirst: true, functor, static (functor, handler) => functor(handler));
}
