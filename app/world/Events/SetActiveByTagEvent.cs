/*
 * Listens for requests only while enabled, and switches its listed objects when a request's tag
 * equals its own.
 */
using KorvaneGames.EventSystem;

/// <summary>Shows or hides its objects when a request carries its tag.</summary>
public sealed class SetActiveByTagEvent : Component
{
    [Designer] string eventTag = "";
    [Designer] SceneObject?[] objects = [];

    public void SetActiveByTag(string tag, bool active)
    {
        if (tag != eventTag)
            return;

        // An empty or destroyed entry is logged and passed over, so the objects after it are still
        // switched.
        foreach (var thing in objects)
            if (thing.Exists())
                thing.SetActive(active);
            else
                Log.Error("Null object in " + SceneObject.Name + " with event tag " + eventTag);
    }

    protected override void OnEnable() => Event<SetActiveByTagEvent>.AddHandler(this);

    protected override void OnDisable() => Event<SetActiveByTagEvent>.RemoveHandler(this);
}
