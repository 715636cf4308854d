namespace Workbench;

/// <summary>On a key, looks through each of its children in turn, and then through none.</summary>
public sealed class CameraBooth : Component
{
    [Designer] Key key = Key.F3;

    int presses;

    protected override void OnFrame()
    {
        if (!Input.WentDown(key))
            return;

        int shown = presses++ % (Transform.Children.Count + 1);
        foreach (var (index, child) in Transform.Children.Index())
            child.SceneObject.SetActive(index == shown);
    }
}
