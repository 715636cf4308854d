namespace Zephlor.Pebblo;

/// <summary>A pickup with a size of its own, which may break when it is taken and is then not collected.</summary>
public sealed class Bottle : DroppedItem
{
    const float SmallestSize = 0.6f, SecondsInPieces = 5;

    [Designer] bool breakOnTake;
    [Designer] AudioClip? breakSound;

    /// <summary>What the pieces are made of.</summary>
    [Designer] Material? material;

    /// <summary>The pieces. It is for <see cref="onBreak"/> to show them.</summary>
    [Designer] public SceneObject? fracturedBody;

    [Designer] DesignerEvent onBreak = new();
    [Designer] Colour color = Colour.White;

    Material? matInst;

    public bool BreakOnTake { get => breakOnTake; set => breakOnTake = value; }

    public override void Take()
    {
        if (!breakOnTake)
            base.Take();
        else if (TakeOnce())
            Break();
    }

    /// <summary>Only the first colour given ever shows.</summary>
    public void SetColor(Colour c)
    {
        color = c;
        if (matInst is null)
        {
            matInst = (material ?? Material.Default).Copy();
            matInst.MainColour = c;
        }
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>())
            renderer.SharedMaterials = [matInst];
    }

    protected override void OnFirstFrame() => Transform.LocalScale = new Vector3(Dice.Range(SmallestSize, 1));

    protected override void OnDestroy() => matInst?.DestroyNow();

    void Break()
    {
        onBreak.Raise();
        SceneObject.Destroy(SecondsInPieces);
        Sound.PlayAt(breakSound, Transform.Position);
        SetColor(color);
    }
}
