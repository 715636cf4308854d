/*
 * Runs a routine on a component and keeps its result or its error for the caller. StartCoroutine
 * wraps the routine in capture, which passes on what it yields until a value of type T arrives.
 * Wait for the coroutine field to finish before reading Value, which is the default until then.
 */
using System.Runtime.ExceptionServices;

namespace KorvaneGames.Common;

/// <summary>Runs a routine until it yields a value of exactly the type <typeparamref name="T"/>, fails or ends.</summary>
public sealed class Coroutine<T>
{
    T? returnVal;
    Exception? e;
    public Routine coroutine = null!;

    /// <summary>The captured value; a captured error is thrown instead.</summary>
    public T? Value
    {
        get
        {
            if (e is not null)
                ExceptionDispatchInfo.Throw(e);
            return returnVal;
        }
    }

    public static Coroutine<T> StartCoroutine(Component component, IEnumerator routine)
    {
        var wrapper = new Coroutine<T>();
        wrapper.coroutine = component.StartRoutine(wrapper.capture(routine));
        return wrapper;
    }

    public bool HasException() => e is not null;

    public Exception? GetException() => e;

    IEnumerator capture(IEnumerator routine)
    {
        while (tryAdvance(routine))
        {
            // The runtime type must match exactly: a derived type or null is passed on as an
            // ordinary yield.
            if (routine.Current?.GetType() == typeof(T))
            {
                returnVal = (T)routine.Current;
                yield break;
            }
            yield return routine.Current;
        }
    }

    /// <summary>
    /// Kept apart from capture because C# forbids yield return inside a try block that has a catch.
    /// </summary>
    bool tryAdvance(IEnumerator routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception error)
        {
            e = error;
            return false;
        }
    }
}
