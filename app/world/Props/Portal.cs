namespace Zephlor.Pebblo;

/// <summary>A gate of particles that turns green.</summary>
public sealed class Portal : Component
{
    [Designer] Particles[] particles = [];
    [Designer] DesignerEvent onActivated = new();

    /// <summary>It turns green either way; only the event depends on <paramref name="activate"/>.</summary>
    public void Activate(bool activate)
    {
        foreach (var system in particles)
            system.StartColour = Colour.Green;
        if (activate)
            onActivated.Raise();
    }

    public void testActivation() => Activate(true);
}
