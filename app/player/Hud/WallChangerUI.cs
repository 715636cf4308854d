using Zephlor.Pebblo.Playhouse;

namespace Zephlor.Pebblo.UI;

/// <summary>The panel that decorates one group of walls, which can be picked for as long as it is open.</summary>
public sealed class WallChangerUI : Component
{
    [Designer] string group = "";

    ChangeWallTexture[] changers = [];
    WallTextureChanger? wallChanger;

    public void ApplyColor(Colour c) => findWallChanger()?.ApplyColor(c);

    protected override void OnEnable() => findWallChanger()?.SetWallPickingMode(true);

    protected override void OnFirstFrame()
    {
        changers = [.. SceneObject.GetAllInChildren<ChangeWallTexture>()];
        foreach (var changer in changers)
            changer.Get<Button>()?.OnClick.AddListener(changer.Change);
    }

    protected override void OnDisable() => findWallChanger()?.SetWallPickingMode(false);

    WallTextureChanger? findWallChanger() =>
        wallChanger = wallChanger.OrNull() ?? Scenes.FindAll<WallTextureChanger>().Find(each => each.Group == group);
}
