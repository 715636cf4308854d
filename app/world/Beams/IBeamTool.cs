namespace Zephlor.Pebblo;

/// <summary>A hand tool that points with a beam.</summary>
interface IBeamTool
{
    /// <summary>Casts along the beam: on the tool's trigger layers, or on its trace layers and through all triggers.</summary>
    bool raycast(out RaycastHit hit, float distance, bool triggers);
}
