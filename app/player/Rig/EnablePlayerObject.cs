namespace Zephlor.Pebblo;

/// <summary>Switches a scene's own rig on when the scene is run alone, and off when the game's rig is there.</summary>
public sealed class EnablePlayerObject : Component
{
    [Designer(Required = true)] SceneObject playerObject = null!;

    protected override void OnCreate() =>
        playerObject.SetActive(Scenes.FindAll<Player>().TrueForAll(player => player.SceneObject == playerObject));
}
