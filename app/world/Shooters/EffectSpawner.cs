namespace Zephlor.Pebblo;

/// <summary>Keeps setting off short-lived effects, such as fireworks, around and above itself.</summary>
public sealed class EffectSpawner : Component
{
    [Designer] public Transform? Container;
    [Designer] public float SpawnInterval = 1;
    [Designer] public SceneObject[] Effects = [];
    [Designer] float innerRadius = 10;
    [Designer] float outerRadius = 50;
    [Designer] float destroyTime = 10;

    /// <summary>Effects lie between the spawner's own level and this far above it.</summary>
    [Designer] float height = 10;

    float lastSpawnTime;

    protected override void OnFrame()
    {
        if (Effects.Length == 0 || Time.Now - lastSpawnTime < SpawnInterval)
            return;

        lastSpawnTime = Time.Now;
        var effect = Dice.Pick(Effects);
        var offset = Dice.Direction() * Dice.Range(innerRadius, outerRadius);
        offset.Y = Math.Clamp(offset.Y + height / 2, 0, height);
        effect.CopyAt(Transform.Position + offset, effect.Transform.Rotation, Container.OrNull()).Destroy(destroyTime);
    }
}
