namespace Zephlor;

/// <summary>Renders a reflection probe on the first frame, and again when told to.</summary>
public sealed class UpdateReflectionProbe : Component
{
    [Designer(Required = true)] ReflectionProbe probe = null!;

    public void UpdateProbe() => probe.Render();

    protected override void OnFirstFrame() => UpdateProbe();
}
