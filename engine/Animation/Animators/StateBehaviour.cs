namespace Engine;

/// <summary>A component that is told when one state of an animator on its object, or above it, is entered and left.</summary>
public abstract class StateBehaviour : Component, IChecksContent
{
    [Designer(Required = true)] internal string State { get; private set; } = "";

    protected internal virtual void OnStateEnter(Animator animator) { }

    protected internal virtual void OnStateExit(Animator animator) { }

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        if (SceneObject.GetInParents<Animator>()?.HasState(State) != true)
            reader.Report(node, $"no animator here has the state '{State}'");
    }
}
