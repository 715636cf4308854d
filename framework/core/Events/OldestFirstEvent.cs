namespace KorvaneGames.EventSystem;

/// <summary>An event bus that calls the oldest handler first. Handlers may come and go while it calls them.</summary>
public static class Event<T> where T : class
{
    static readonly HandlerList<T> handlers = [];

    public delegate void EventFunction(T handler);

    public static void AddHandler(T obj) => handlers.AddOnce(obj);

    public static void RemoveHandler(T obj) => handlers.RemoveIfPresent(obj);

    public static void Send(EventFunction functor) =>
        handlers.Walk(newestFirst: false, functor, static (functor, handler) => functor(handler));
}

/// <summary>A mark for handler types; the bus does not ask for it.</summary>
public interface IEventHandler;
