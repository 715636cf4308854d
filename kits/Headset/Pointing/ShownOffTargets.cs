namespace Kits.Headset;

/// <summary>Shows its children only while the pointer rests on no panel and nothing that answers it, for a mark on the ground.</summary>
public sealed class ShownOffTargets : Component
{
    protected override void OnLateFrame()
    {
        bool isShown = GazePointer.Instance is not { RestsOnTarget: true };
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.SetActive(isShown);
    }
}
