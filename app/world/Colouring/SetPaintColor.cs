using Kits.Colouring;

/// <summary>Dips the brush: a palette's buttons call it with their colours.</summary>
public sealed class SetPaintColor : Component
{
    [Designer] public LineTool? LineConfig;

    public void ApplyColor(Colour c) => LineConfig?.Colour = c;

    protected override void OnFirstFrame()
    {
        if (!LineConfig.Exists())
            Log.Error($"LineConfig must be provided ({SceneObject.Path})");
    }
}
