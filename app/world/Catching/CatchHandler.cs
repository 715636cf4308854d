using KorvaneGames.Common.EventSystem;

namespace Zephlor.Pebblo;

/// <summary>Tells a level of each catch, since the glove belongs to the rig and cannot be wired to it.</summary>
public sealed class CatchHandler : Component, ICatchEventHandler
{
    [Designer] DesignerEvent onCatched = new();

    public void OnCatch(SceneObject catcher, SceneObject catched) => onCatched.Raise();

    protected override void OnEnable() => Event<ICatchEventHandler>.AddHandler(this);

    protected override void OnDisable() => Event<ICatchEventHandler>.RemoveHandler(this);
}
