namespace Zephlor.Pebblo.UI;

/// <summary>Marks the HUD's colour palette.</summary>
public sealed class ColorPaletteUI : Component;
