namespace KorvaneGames.Common;

/// <summary>The stored record of one placement.</summary>
public sealed class AdInfo
{
    public int showCount;
    public int attemtCount;
}

/// <summary>A place for an advert. There is no ad service here, so it only keeps its record and says so.</summary>
public sealed class ShowAds : Component
{
    const string AD_PREFIX = "AD_INFO_";

    /// <summary>Display ads across the specified number of times (1 - each time)</summary>
    [Designer] public int DisplayAcrossTimes = 1;

    /// <summary>Display ads after the specified number of attempts (0 - play immediately)</summary>
    [Designer] public int DisplayAfter;

    [Designer] public bool OpenOnce;
    [Designer] public bool ShowOnEnable;
    [Designer] public bool ShowOnStart;
    [Designer] public bool ShowOnDisable;
    [Designer] string placementId = "";
    [Designer(Required = true)] string guid = "";
    [Designer] public DesignerEvent OnAdFinished = new();
    [Designer] public DesignerEvent OnAdSkipped = new();
    [Designer] public DesignerEvent OnAdFailed = new();

    AdInfo? currentAdInfo;

    public string PlacementId => placementId;
    public AdInfo? CurrentAdInfo => currentAdInfo;
    public bool IsReady => false;

    public void ShowAd() => Log.Info("Show ads is not supported on this platform");

    /// <summary>Sets a new placement up: gives it an id if it has none, and a fresh record.</summary>
    public void Reset()
    {
        if (guid == "")
        {
            guid = Guid.NewGuid().ToString();
            Log.Info("Unique GUID for ad: " + guid);
        }
        saveAdInfo(new AdInfo());
    }

    protected override void OnCreate()
    {
        if (guid == "" || !Settings.Has(AD_PREFIX + guid))
            Reset();
        Json.TryRead(Settings.GetString(AD_PREFIX + guid), out currentAdInfo);
    }

    protected override void OnEnable() => showIf(ShowOnEnable);

    protected override void OnFirstFrame() => showIf(ShowOnStart);

    protected override void OnDisable() => showIf(ShowOnDisable);

    void showIf(bool wanted)
    {
        if (wanted)
            ShowAd();
    }

    void saveAdInfo(AdInfo info)
    {
        string json = Json.Write(info);
        Log.Info("Saving ad info: " + json);
        Settings.SetString(AD_PREFIX + guid, json);
    }
}
