/*
 * Measures how long a beam rests on the object and wakes it once that reaches beamingTime. The
 * beam calls just set isBeaming and its start time; OnFrame compares the clock and calls Wake,
 * which other code may also call directly. Wake starts two independent routines, the wait that
 * ends in handleAwaken and onAwake, and the material blend. A subclass hooks in through the two
 * handle methods, each called just before its event is raised.
 */
namespace Zephlor.Pebblo;

/// <summary>A creature of stone that comes alive, for good, once a beam has stayed on it long enough.</summary>
public class WakingObject : Component, IBeamTarget
{
    [Designer] float beamingTime = 3;
    [Designer] AudioSource? beamingAudioSource;

    /// <summary>Seconds from <see cref="onStartWake"/> to <see cref="onAwake"/>.</summary>
    [Designer] float wakeTime = 3;

    [Designer] DesignerEvent onStartWake = new();
    [Designer] DesignerEvent onAwake = new();
    [Designer] float blendSpeed = 0.5f;
    [Designer] string _materialParam = "_Blend";
    [Designer(Required = true)] protected Renderer _renderer = null!;

    /// <summary>
    /// True from the start of waking, so wakeTime seconds before handleAwaken is called.
    /// </summary>
    bool isAwaken;
    Transform myTransform = null!;
    bool isBeaming;
    float beamingStartTime;

    Transform IBeamTarget.Transform => myTransform;

    public virtual void BeginBeaming()
    {
        // This is called in each frame of a beam, so only the first call may set the start time,
        // or the count would never grow.
        if (!isAwaken && !isBeaming)
            (isBeaming, beamingStartTime) = (true, Time.Now);
    }

    /// <summary>
    /// Progress is lost here: after 2 of 3 seconds and a break, the full 3 are needed again.
    /// </summary>
    public virtual void EndBeaming() => isBeaming = false;

    public void Wake()
    {
        if (isAwaken)
            return;

        (isBeaming, isAwaken) = (false, true);
        // OnFrame returns early from now on, so the beaming sound has to be stopped here.
        SoundBeaming();
        StartRoutine(FinishWaking());
        StartRoutine(BlendToLife());
        handleStartWaking();
        onStartWake.Raise();
    }

    protected override void OnCreate() => myTransform = Transform;

    protected override void OnFirstFrame() => SetBlend(0);

    protected virtual void handleStartWaking() { }

    protected virtual void handleAwaken() { }

    protected override void OnFrame()
    {
        if (isAwaken)
            return;

        SoundBeaming();
        if (isBeaming && Time.Now - beamingStartTime >= beamingTime)
            Wake();
    }

    void SoundBeaming()
    {
        if (!beamingAudioSource.Exists() || beamingAudioSource.IsPlaying == isBeaming)
            return;

        if (isBeaming)
            beamingAudioSource.Play();
        else
            beamingAudioSource.Stop();
    }

    void SetBlend(float blend) => _renderer.OwnMaterial.SetFloat(_materialParam, blend);

    IEnumerator FinishWaking()
    {
        yield return Wait.Seconds(wakeTime);
        handleAwaken();
        onAwake.Raise();
    }

    IEnumerator BlendToLife()
    {
        for (float blend = 0; blend < 1; blend += Time.Delta * blendSpeed)
        {
            SetBlend(blend);
            yield return null;
        }
        // The loop's last value lies below 1, so the end is set exactly.
        SetBlend(1);
    }
}
