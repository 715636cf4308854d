namespace KorvaneGames.GameFramework;

/// <summary>Holds a loading screen's progress for whoever shows it.</summary>
public sealed class LoadingUi : Component
{
    public float Progress { get; set; }
    public bool ShowProgress { get; set; }
}
