namespace Engine;

/// <summary>
/// Data that scenes share: a material, a picture, an item. One from a file is read once, and destroyed when neither the
/// active scene nor one that left kept objects behind names it.
/// </summary>
public abstract class Asset : EngineObject
{
    /// <summary>The content path without its ending; empty for an asset made in code or written inside another file.</summary>
    public string AssetName { get; internal set; } = "";

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Guarded.Call(this, static asset => asset.OnDestroy());
        IsDestroyed = true;
    }

    public override string ToString() => AssetName == "" ? GetType().Name : AssetName;

    /// <summary>Once the designer values of a read or copied asset stand. It may run on the loading thread.</summary>
    protected internal virtual void OnLoaded() { }

    /// <summary>Lets a copy take over what the original holds besides its designer values.</summary>
    protected internal virtual void OnCopied(Asset original) { }

    protected virtual void OnDestroy() { }
}
