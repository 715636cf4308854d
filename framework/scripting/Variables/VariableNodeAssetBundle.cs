namespace KorvaneGames.Common.ScriptViz;

/// <summary>Holds a content bundle, and unloads it on an impulse.</summary>
[Label("Asset bundle")]
public sealed class VariableNodeAssetBundle : VariableNode
{
    [Designer] bool unloadAllLoadedObjects = true;

    ContentBundle? assetBundle;

    public SvNodeSlot UnloadSlot { get; private set; } = null!;

    public override object? Value { get => assetBundle; set => assetBundle = value as ContentBundle; }

    public override void Init()
    {
        base.Init();
        UnloadSlot = AddInputSlot("Unload");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        if (slot == UnloadSlot)
            assetBundle.OrNull()?.Unload(unloadAllLoadedObjects);
    }

    /// <summary>Unlike the other variables, this one pushes each arrival twice.</summary>
    public override void OnVariableImpulse(object? value, SvNodeSlot slot)
    {
        base.OnVariableImpulse(value, slot);
        base.OnVariableImpulse(value, slot);
    }
}
