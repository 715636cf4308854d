namespace Engine;

/// <summary>Calls into game code: an error is logged with its trace and the frame goes on.</summary>
public static class Guarded
{
    public static void Call<T>(T target, Action<T> call) => Call(target, call, static (target, call) => call(target));

    public static void Call<T, TArgument>(T target, TArgument argument, Action<T, TArgument> call)
    {
        try
        {
            call(target, argument);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
