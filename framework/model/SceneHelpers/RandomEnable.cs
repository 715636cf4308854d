namespace KorvaneGames.Quillmarch;

/// <summary>Removes its object on its first frame, one time in <see cref="Chance"/>.</summary>
public sealed class RandomEnable : Component
{
    [Designer] public int Chance = 2;

    protected override void OnFirstFrame()
    {
        if (GameUtils.RandomDrop(Chance))
            SceneObject.Destroy();
    }
}
