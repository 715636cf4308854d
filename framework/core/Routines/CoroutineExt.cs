using KorvaneGames.Common;

/// <summary>Starts a routine with a result on any component.</summary>
public static class CoroutineExt
{
    public static Coroutine<T> StartCoroutine<T>(this Component component, IEnumerator routine) =>
        Coroutine<T>.StartCoroutine(component, routine);
}
