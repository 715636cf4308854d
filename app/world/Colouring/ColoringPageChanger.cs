using Kits.Colouring;

namespace Zephlor.Pebblo;

/// <summary>Gathers the colouring pages on offer once the first frame is drawn, and steps through them.</summary>
public sealed class ColoringPageChanger : Component, IAfterObjects
{
    [Designer] ColouringPage[] configs = [];
    [Designer] PagePack[] pagePacks = [];
    [Designer(Required = true)] ColouringCanvas _controller = null!;

    readonly List<ColouringPage> actualConfigs = [];
    int currentConfigNum;
    bool pendingUpdate = true;

    public void Next() => activatePage(currentConfigNum + 1 < actualConfigs.Count ? currentConfigNum + 1 : 0);

    public void Prev() =>
        activatePage((currentConfigNum > 0 ? Math.Min(currentConfigNum, actualConfigs.Count) : actualConfigs.Count) - 1);

    public void ActivateConfig(ColouringPage config, bool active)
    {
        if (!active)
            actualConfigs.Remove(config);
        else if (!actualConfigs.Contains(config))
        {
            actualConfigs.Add(config);
            // Reading them now spares the child a wait when the page is turned.
            config.PrepareRegions();
        }
    }

    public void updatePages()
    {
        actualConfigs.Clear();
        currentConfigNum = 0;
        var packs = pagePacks.Where(pack => pack.Enabled && GameState.Instance is not null);
        foreach (var page in configs.Concat(packs.SelectMany(pack => pack.Paintbook)))
            ActivateConfig(page, true);
        activatePage(currentConfigNum);
    }

    void IAfterObjects.OnAfterObjects(DrawList list)
    {
        if (!pendingUpdate)
            return;

        pendingUpdate = false;
        updatePages();
    }

    void activatePage(int n)
    {
        if (actualConfigs.Count == 0)
            return;

        currentConfigNum = n;
        _controller.SetPage(actualConfigs[n]);
        _controller.LoadOrClear();
    }
}

/// <summary>Further colouring pages, offered together or not at all.</summary>
public sealed class PagePack
{
    [Designer] public bool Enabled;
    [Designer] public ColouringPage[] Paintbook = [];
}
