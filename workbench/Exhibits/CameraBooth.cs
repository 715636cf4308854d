namespace Workbench;

/// <summary>On F3, looks through each of its children in turn, and then through none.</summary>
public sealed class CameraBooth : Component
{
    int presses;

    protected override void OnFrame()
    {
        if (!Input.WentDown(Key.F3))
            return;

        int shown = presses++ % (Transform.Children.Count + 1);
        foreach (var (index, child) in Transform.Children.Index())
            child.SceneObject.SetActive(index == shown);
    }
}
