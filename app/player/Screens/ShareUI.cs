/// <summary>Hides the button of the store that this build is not sold in.</summary>
public sealed class ShareUI : Component
{
    [Designer] public SceneObject? GetOnPlayMarketButton;
    [Designer(Required = true)] public SceneObject GetOnAppStorePlayButton = null!;

    protected override void OnFirstFrame() => GetOnAppStorePlayButton.SetActive(false);
}
