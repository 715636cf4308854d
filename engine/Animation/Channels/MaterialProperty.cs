namespace Engine;

/// <summary>A number, vector or colour of the material on an object's first renderer, changed for that object alone.</summary>
sealed record MaterialProperty(string Name) : AnimatedProperty
{
    // The default material is left out of the check, since finding it would touch the world while a scene is loading.
    public override bool Fits(SceneObject target) =>
        target.Get<Renderer>() is { } renderer && renderer.NamedMaterial?.HasProperty(Name) != false;

    public override Channel On(SceneObject target)
    {
        var renderer = target.Get<Renderer>()!;
        return new PlainChannel(renderer, renderer.SharedMaterial.GetVector(Name),
            value => renderer.OwnMaterial.SetVector(Name, value));
    }
}
