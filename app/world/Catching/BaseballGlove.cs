using KorvaneGames.Common.EventSystem;

namespace Zephlor.Pebblo;

/// <summary>Catches whatever flies into its trigger with one of the right tags.</summary>
public sealed class BaseballGlove : Component
{
    [Designer] string[] allowedTags = [];
    [Designer] DesignerEvent onCatch = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.IsActive && allowedTags.Contains(other.SceneObject.Tag))
            Catch(other.SceneObject);
    }

    void Catch(SceneObject caught)
    {
        Event<ICatchEventHandler>.Execute(handler => handler.OnCatch(SceneObject, caught));

        // It lasts until the frame ends, and a second collider of its own must not count again.
        caught.SetActive(false);
        caught.Destroy();
        onCatch.Raise();
    }
}
