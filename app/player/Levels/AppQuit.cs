namespace Zephlor.Pebblo;

/// <summary>A marker without behaviour: quitting is up to the headset's back-button menu.</summary>
public sealed class AppQuit : Component;
