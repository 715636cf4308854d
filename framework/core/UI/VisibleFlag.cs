namespace KorvaneGames.Common.UI;

/// <summary>The animator parameter through which windows and panels are shown.</summary>
static class VisibleFlag
{
    const string Name = "Visible";

    public static void Set(Animator? animator, bool visible)
    {
        if (animator.Exists() && animator.HasParameter(Name, ParameterKind.Bool))
            animator.SetBool(Name, visible);
    }
}
