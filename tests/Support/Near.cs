/*
 * Measures one overall distance or angle between two values, not each component by itself, and
 * fails with both values in the message when it exceeds the tolerance.
 */
namespace Tests;

/// <summary>Asserts on places and turns, within a tolerance.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, got {actual}");

    public static void Equal(Quaternion expected, Quaternion actual, float withinDegrees = 0.1f) =>
        Assert.True(expected.AngleTo(actual) <= withinDegrees, $"Expected {expected.ToEuler()}, got {actual.ToEuler()}");

    /// <summary>
    /// Differences add up across components: 0.015 in two of them is a distance of about 0.021,
    /// which fails by default.
    /// </summary>
    public static void Equal(Colour expected, Colour actual, float within = 0.02f) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) <= within, $"Expected {expected}, got {actual}");
}
