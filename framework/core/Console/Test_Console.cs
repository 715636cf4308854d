/*
 * Offers commands that write their name and any arguments to the log, so a run shows which method
 * was called and what values reached it. They cover public and private, instance and static
 * methods, with none, one or two parameters.
 */
namespace KorvaneGames.Common;

/// <summary>Commands that only log their call, for trying the console.</summary>
public sealed class Test_Console : Component
{
    [ConsoleCommand]
    public void B() => Log.Info("B");

    [ConsoleCommand]
    public void C(string a) => Log.Info("C " + a);

    [ConsoleCommand]
    public void D(float a) => Log.Info("D " + a);

    /// <summary>
    /// Two different number types in a row: arguments 1 and 2.5 log "E 1  2.5".
    /// </summary>
    [ConsoleCommand]
    public void E(int a, float b) => Log.Info($"E {a}  {b}");

    [ConsoleCommand]
    public void testb_public_void_noparams() => Log.Info("testb_public_void_noparams");

    [ConsoleCommand]
    void testb_private_void_noparams() => Log.Info("testb_private_void_noparams");

    [ConsoleCommand]
    public void testb_public_void_params(int i, string a) => Log.Info($"testb_public_void_params i={i} a={a}");

    [ConsoleCommand]
    void testb_private_void_params(int i, string a) => Log.Info($"testb_private_void_params i={i} a={a}");

    /// <summary>
    /// Being static, this one needs no instance of the component to run.
    /// </summary>
    [ConsoleCommand]
    public static void testb_static_public_void_params(int i, string a) =>
        Log.Info($"testb_static_public_void_params i={i} a={a}");

    [ConsoleCommand]
    static void testb_static_private_void_params(int i, string a) =>
        Log.Info($"testb_static_private_void_params i={i} a={a}");
}
