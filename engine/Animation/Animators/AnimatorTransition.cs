namespace Engine;

/// <summary>When an animator moves on to a state: a bare condition, or <c>{ when, exit, fade }</c>.</summary>
sealed class AnimatorTransition : IContentValue<AnimatorTransition>
{
    [Designer] public Condition? When { get; private set; }

    /// <summary>How much of the state must have played; without a condition, all of it.</summary>
    [Designer] public float? Exit { get; private set; }

    [Designer] public float? Fade { get; private set; }

    public static AnimatorTransition Read(ContentNode node, ContentReader reader)
    {
        var transition = new AnimatorTransition();
        if (node.IsText)
            transition.When = reader.Read<Condition>(node);
        else
            reader.Fill(transition, node);
        return transition;
    }

    public bool IsDue(float normalisedTime, INamedNumbers parameters) =>
        When is null ? normalisedTime >= (Exit ?? 1) : normalisedTime >= (Exit ?? float.MinValue) && When.Holds(parameters);
}
