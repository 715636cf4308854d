/*
 * Offers the same kind of logging commands on an Asset instead of a Component. Instance methods
 * whose names start with "test_" put the object's own text before the message, which helps to tell
 * which asset ran the command.
 */
namespace KorvaneGames.Common;

/// <summary>Commands that only log their call, on an object that is no component.</summary>
public sealed class Test_ConsoleSimpleClass : Asset
{
    [ConsoleCommand]
    public void A() => Log.Info("A");

    [ConsoleCommand]
    public void test_public_void_noparams() => Log.Info($"{this}test_public_void_noparams");

    [ConsoleCommand]
    void test_private_void_noparams() => Log.Info($"{this}test_private_void_noparams");

    [ConsoleCommand]
    public void test_public_void_params(int i, string a) => Log.Info($"{this}test_public_void_params i={i} a={a}");

    [ConsoleCommand]
    void test_private_void_params(int i, string a) => Log.Info($"{this}test_private_void_params i={i} a={a}");

    /// <summary>
    /// A static method has no object, so its message carries no such prefix.
    /// </summary>
    [ConsoleCommand]
    public static void test_static_public_void_params(int i, string a) =>
        Log.Info($"test_static_public_void_params i={i} a={a}");

    [ConsoleCommand]
    static void test_static_private_void_params(int i, string a) =>
        Log.Info($"test_static_private_void_params i={i} a={a}");
}
