namespace Zephlor.Pebblo;

/// <summary>Tints the sky and some objects with a colour that is drawn anew for each visit.</summary>
public sealed class RandomSpaceColor : Component
{
    [Designer] string materialColorProperty = "_Tint";
    [Designer] string rendererColorProperty = "_TintColor";
    [Designer] SpaceColorInfo[] colors = [];
    [Designer] Renderer[] renderers = [];

    protected override void OnFirstFrame()
    {
        if (colors.Length == 0)
            return;

        var colour = colors[Dice.Range(0, colors.Length)].Color;
        Lighting.Current.OwnSky?.SetColour(materialColorProperty, colour);
        foreach (var renderer in renderers)
            renderer.OwnMaterial.SetColour(rendererColorProperty, colour);
    }
}

public sealed class SpaceColorInfo
{
    [Designer] public Colour Color;
    [Designer] public Colour CloudColor;
}
