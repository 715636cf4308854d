/// <summary>Switches objects on in its first frame.</summary>
public sealed class ActivateOnStart : Component
{
    [Designer] SceneObject[] objectsToActivate = [];

    protected override void OnFirstFrame()
    {
        foreach (var thing in objectsToActivate)
            thing.SetActive(true);
    }
}
