namespace Kits.DragonBody;

/// <summary>The look of a dragon's fire. What it burns is its owner's business.</summary>
public sealed class FireBreath : Component
{
    public const int StartCode = 2, StopCode = 3;

    [Designer(Required = true)] Particles flames = null!;
    [Designer] DesignerEvent onStarted = new();
    [Designer] DesignerEvent onStopped = new();

    /// <summary>Other codes are ignored.</summary>
    public void Attack(int code)
    {
        if (code == StartCode)
        {
            flames.Play();
            onStarted.Raise();
        }
        else if (code == StopCode)
        {
            flames.Stop();
            onStopped.Raise();
        }
    }
}
