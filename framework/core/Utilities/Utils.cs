/*
 * Gathers stateless helpers that convert texts, change whole object trees and wrap waits as
 * routines. The wait helpers return an IEnumerator, so that one can be handed to EnableBehaviour
 * as the thing to wait for. The tree helpers change the scene directly and keep no record of the
 * earlier state.
 */
using System.Text;

namespace KorvaneGames.Common;

/// <summary>Small helpers for texts, object trees and routines.</summary>
public static partial class Utils
{
    /// <summary>
    /// Writes no byte-order mark. An unpaired surrogate cannot be encoded and becomes U+FFFD.
    /// </summary>
    public static byte[] GetBytesFromString(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A byte-order mark, which some editors put before a text, is no part of it.</summary>
    public static string GetStringFromBytes(byte[] bytes) =>
        Encoding.UTF8.GetString(bytes.AsSpan(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0));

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
        // The switch comes after the wait: with WaitForTime(2) and false, the component goes off
        // about two seconds later.
        yield return routine;
        behaviour.Enabled = enabled;
    }

    public static void SetLayerRecursively(SceneObject top, int layerNumber)
    {
        foreach (var member in top.Tree())
            member.Layer = new Layer(layerNumber);
    }

    /// <summary>
    /// Gives each collider found the same state, so turning collisions on also enables those that
    /// were off beforehand.
    /// </summary>
    public static void TurnCollisions(SceneObject top, bool on) =>
        top.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = on);

    /// <summary>Adds a red circle in the world's XY plane. Its points lie 0.1 radian apart whatever their number.</summary>
    public static void AddCircleToObject(SceneObject centre, float radius, float theta_scale)
    {
        var line = centre.Add(new LineRenderer
        {
            SharedMaterial = World.Current.Content.Load<Material>("materials/glow"),
            StartColour = Colour.Red,
            EndColour = Colour.Red,
            StartWidth = 0.2f,
            EndWidth = 0.2f,
            PointCount = (int)(MathF.Tau / theta_scale),
        });
        // At 0.1 radian apart, 63 points end at 6.2, just short of the full turn of 6.28; a 64th
        // would pass the first.
        for (int k = 0; k < Math.Min(63, line.PointCount); k++)
            line.Points[k] = centre.Transform.Position + new Vector3(MathF.Cos(k * 0.1f), MathF.Sin(k * 0.1f), 0) * radius;
    }

    public static OverlayStyle GetStyleWithFontSize(int size) => new(size, Colour.White);

    /// <summary>
    /// Returns a single component; the "All" in the name means that inactive objects are searched
    /// too.
    /// </summary>
    public static T? GetComponentInChildrenAll<T>(Transform transform) where T : Component =>
        transform.SceneObject.GetInChildren<T>(includeInactive: true);

    public static Transform GetTopParent(Transform transform) => transform.Root;
}
