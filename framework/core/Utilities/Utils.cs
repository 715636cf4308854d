using System.Text;

namespace KorvaneGames.Common;

/// <summary>Small helpers for texts, object trees and routines.</summary>
public static partial class Utils
{
    public static byte[] GetBytesFromString(string text) => Encoding.UTF8.GetBytes(text);

    public static string GetStringFromBytes(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static void DestroyAllChilds(Transform transform)
    {
        foreach (var child in transform.Children)
            child.SceneObject.Destroy();
    }

    public static IEnumerator WaitForTime(float timeSeconds)
    {
        yield return Wait.Seconds(timeSeconds);
    }

    public static IEnumerator WaitForFixedUpdate()
    {
        yield return Wait.PhysicsStep;
    }

    public static IEnumerator EnableBehaviour(IEnumerator routine, Component behaviour, bool enabled)
    {
        yield return routine;
        behaviour.Enabled = enabled;
    }

    public static void SetLayerRecursively(SceneObject top, int layerNumber)
    {
        foreach (var member in top.Tree())
            member.Layer = new Layer(layerNumber);
    }

    public static T? GetComponentInChildrenAll<T>(Transform transform) where T : Component =>
        transform.SceneObject.GetInChildren<T>(includeInactive: true);

    public static Transform GetTopParent(Transform transform) => transform.Root;
}
