namespace Zephlor.Pebblo.Utils;

/// <summary>Notes a planet's orbit for designers. It does nothing in play.</summary>
public sealed class OrbitRender : Component
{
    [Designer] public Transform? pivot;
    [Designer] public Transform? planet;
    [Designer] public Colour color = Colour.White;
}
