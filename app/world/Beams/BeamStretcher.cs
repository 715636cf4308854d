namespace Zephlor.Pebblo;

/// <summary>Makes a tool's visible beam end on whatever this object points at.</summary>
public sealed class BeamStretcher : Component
{
    /// <summary>Made 1 m long, along +Z.</summary>
    [Designer(Required = true)] Transform shaft = null!;

    /// <summary>Carried to the far end.</summary>
    [Designer] Transform? end;

    [Designer] float longest = 40;
    [Designer] LayerMask solidLayers;
    [Designer] LayerMask triggerLayers;

    protected override void OnLateFrame()
    {
        var ray = new Ray(Transform.Position, Transform.Forward);
        float length = Physics.Raycast(ray, out var hit, longest, solidLayers, triggers: false) ? hit.Distance : longest;
        if (Physics.Raycast(ray, out hit, length, triggerLayers))
            length = hit.Distance;

        shaft.LocalScale = shaft.LocalScale with { Z = length };
        end?.LocalPosition = Vector3.Forward * length;
    }
}
