namespace Engine;

/// <summary>An asset of which the graphics device keeps a copy.</summary>
public abstract class GraphicsAsset : Asset
{
    /// <summary>Counts changes, so that the device can tell when its copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>For the device alone; disposed with the asset.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>Announces that the contents have changed.</summary>
    public void Apply() => Version++;

    public override void DestroyNow()
    {
        base.DestroyNow();
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
