/*
 * Burns once: StartBurning lights the flames and starts a routine that waits, hides the meshes and
 * destroys the object. Both events go through RaiseAndGoOn, so a listener that throws is logged
 * and cannot leave the rope burning for ever.
 */
namespace Zephlor.Pebblo;

/// <summary>A rope that burns for a while and is then gone.</summary>
public sealed class BurnableRope : Component, IBurnable
{
    const float SecondsForLastFlames = 2;

    [Designer] float burnTime = 4;
    [Designer(Required = true)] Particles fireParticle = null!;
    [Designer] Renderer[] ropeMesh = [];
    [Designer] public DesignerEvent OnBurningStarted = new();
    [Designer] public DesignerEvent OnBurningFinished = new();

    bool isBurning;

    public void StartBurning()
    {
        if (isBurning)
            return;

        // Never cleared, as the fire calls this every frame; set before the event, so a listener's
        // own call returns at once.
        isBurning = true;
        fireParticle.Play();
        RaiseAndGoOn(OnBurningStarted);
        StartRoutine(BurnAway());
    }

    static void RaiseAndGoOn(DesignerEvent moment)
    {
        try
        {
            moment.Raise();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    IEnumerator BurnAway()
    {
        yield return Wait.Seconds(burnTime);
        fireParticle.Stop();
        foreach (var piece in ropeMesh)
            piece.Enabled = false;
        RaiseAndGoOn(OnBurningFinished);
        SceneObject.Destroy(SecondsForLastFlames);
    }
}
