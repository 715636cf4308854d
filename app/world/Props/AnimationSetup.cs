namespace Zephlor.Pebblo.Utils;

/// <summary>Sets the speed of some of a player's clips; of its default clip if none is named.</summary>
public sealed class AnimationSetup : Component
{
    /// <summary>Without one, the player on this object.</summary>
    [Designer] ClipPlayer? _animation;

    [Designer] string[] animNames = [];
    [Designer] float speed = 1;

    protected override void OnFirstFrame()
    {
        _animation ??= Get<ClipPlayer>();
        foreach (string name in animNames.Length == 0 && _animation?.DefaultClip is { } clip ? [clip.Name] : animNames)
            if (_animation?[name] is { } state)
                state.Speed = speed;
            else
                Log.Warning($"{SceneObject.Name} has no clip '{name}'");
    }
}
