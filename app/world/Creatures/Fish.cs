/// <summary>Swims for ever between the objects tagged <c>FishWaypoint</c>, always the way that it faces.</summary>
public sealed class Fish : Component
{
    const string WaypointTag = "FishWaypoint";

    static readonly Colour[] Tints = [Colour.Red * 0.5f, new Colour(1, 235 / 255f, 4 / 255f) * 0.5f];

    [Designer] float brakeSpeed = 0.2f;
    [Designer] float maxSpeed = 0.5f;
    float currentSpeed;
    float targetSpeed;
    [Designer] float waypountMinDistance = 0.3f;
    [Designer] float waypointBrakingDistance = 0.6f;
    [Designer] bool changeColor;
    Transform? currentWaypoint;
    Transform myTransform = null!;

    /// <summary>
    /// Null when no object carries the tag. OnFrame then returns early from there on, so the fish
    /// stays where it is.
    /// </summary>
    public Transform? getNextWaypoint() => Scenes.FindTagged(WaypointTag) is { Count: > 0 } all ? Dice.Pick(all).Transform : null;

    protected override void OnFirstFrame()
    {
        myTransform = Transform;
        currentWaypoint = getNextWaypoint();
        if (changeColor)
            SceneObject.GetInChildren<Renderer>()?.OwnMaterial.SetColour("_Color", Dice.Pick(Tints));
    }

    protected override void OnFrame()
    {
        if (currentWaypoint is null)
            return;

        var way = currentWaypoint.Position - myTransform.Position;
        float distance = way.Length();
        // The pick is random and may give the same waypoint again. The way and distance below
        // remain those of the old one until the next frame.
        if (distance <= waypountMinDistance || !currentWaypoint.Exists())
            currentWaypoint = getNextWaypoint();

        targetSpeed = distance <= waypointBrakingDistance ? brakeSpeed : maxSpeed;
        // Closes a share of the gap that equals the frame time: at 0.02 s, a fish at rest with a
        // target speed of 0.5 gets 0.01.
        currentSpeed = Maths.Lerp(currentSpeed, targetSpeed, Time.Delta);
        // It moves along its nose and not along the way, so a new waypoint is reached in a curve
        // as the rotation catches up.
        myTransform.Position += myTransform.Forward * currentSpeed * Time.Delta;
        myTransform.Rotation = Quaternion.Lerp(myTransform.Rotation, Rotations.LookAlong(way), Maths.Clamp01(Time.Delta));
    }
}
