/*
 * Copies a template to an offset position, using either the designer's default or one passed in.
 */
namespace KorvaneGames.Common;

/// <summary>Spawns copies of a template, under a parent or beside itself.</summary>
public sealed class InstanceMaker : Component
{
    [Designer] SceneObject? defaultPrefab;
    [Designer] Transform? parent;
    [Designer] Vector3 spawnOffset;

    public void MakeInstance() => MakeInstance(defaultPrefab ?? throw new InvalidOperationException($"{this} has no template"));

    public void MakeInstance(SceneObject template)
    {
        // With a parent the offset is read in the parent's space; without one it is turned by this
        // object's rotation but not scaled.
        if (parent.Exists())
            template.CopyAt(parent.ToWorld(spawnOffset), parent.Rotation, parent);
        else
            template.CopyAt(Transform.Position + Transform.Rotation.Rotate(spawnOffset), Transform.Rotation);
    }
}
