/*
 * Keeps one registered component in a static field and answers questions about the command line
 * with fixed values. OnCreate registers the first instance, and a later one destroys its scene
 * object. OnDestroy clears the registration, so that another can take the place.
 */
namespace KorvaneGames.GameFramework;

/// <summary>The one application-wide manager, kept across scenes. The game has no command line, and it says so.</summary>
public class ApplicationManager : Component
{
    static readonly int cmdPort = -1;
    static readonly string cmdIP = "";
    static ApplicationManager? _globalAM;
    static bool batchMode;

    public static ApplicationManager? Get => _globalAM.OrNull();
    public static bool IsBatchMode => batchMode;

    public int CommandLineNetPort => cmdPort;
    public string CommandLineIpAddress => cmdIP;

    public static bool IsCommandlineArgumentExist(string argument) => false;

    public static string? GetCommandLineArgumentValue(string argument) => null;

    public static void initBatchMode()
    {
        // Later calls return here, so they don't set back a frame rate that was changed since.
        if (batchMode)
            return;

        Log.Info("Running in batch mode");
        batchMode = true;
        Screen.TargetFrameRate = 60;
    }

    /// <summary>Gives up the registration; the component itself stays.</summary>
    public void Destroy()
    {
        // A duplicate on its way out is not the registered one, so it leaves the first's
        // registration alone.
        if (_globalAM == this)
            _globalAM = null;
    }

    protected override void OnCreate()
    {
        if (_globalAM.Exists())
        {
            Log.Warning("GameManager already exist");
            SceneObject.Destroy();
            return;
        }

        Log.Info("Create new application manager");
        _globalAM = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy() => Destroy();
}
