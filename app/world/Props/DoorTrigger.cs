/// <summary>A door that opens when something enters its trigger, and closes by itself.</summary>
public sealed class DoorTrigger : Component, IChecksContent
{
    const float Volume = 0.8f;

    [Designer] string openAnimName = "Doors01A_Open";
    [Designer] string closeAnimName = "Doors01A_Close";
    [Designer] float closeDoorTime = 3;
    [Designer] public AudioClip? Open;
    [Designer] public AudioClip? Close;

    Animator anim = null!;
    bool closed = true;

    protected override void OnCreate() => anim = Get<Animator>()!;

    // Hiding the door ends its routine, which must not leave it unable to open.
    protected override void OnDisable() => closed |= !SceneObject.IsActive;

    protected override void OnTriggerEnter(Collider other)
    {
        if (closed)
            StartRoutine(OpenForAWhile());
    }

    IEnumerator OpenForAWhile()
    {
        closed = false;
        Move(Open, openAnimName);
        yield return Wait.Seconds(closeDoorTime);
        closed = true;
        Move(Close, closeAnimName);
    }

    void Move(AudioClip? sound, string state)
    {
        Get<AudioSource>()?.PlayOnce(sound, Volume);
        anim.Play(state);
    }

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        foreach (string state in (string[])[openAnimName, closeAnimName])
            if (Get<Animator>()?.HasState(state) != true)
                reader.Report(node, $"the door needs an animator with the state '{state}'");
    }
}
