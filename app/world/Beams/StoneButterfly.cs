/*
 * Once woken, takes a random colour and flies from one random target to the next. Two things run
 * side by side: the routine started in the first frame picks a new target after each wait, and the
 * frame callback moves and turns towards the latest one. They share currentTarget, and canMove
 * holds both back until the base class calls handleAwaken.
 */
namespace Zephlor.Pebblo;

/// <summary>Wakes in a bright colour of its own and then flutters about, upwards where it can.</summary>
public sealed class StoneButterfly : WakingObject
{
    const int CandidatesPerPass = 5;
    const float ArrivedWithin = 0.01f;

    static readonly Colour[] Colours =
    [
        Colour.Blue, new(0, 1, 1), Colour.Green, new(1, 0, 1), Colour.Red,
        new(1, 235 / 255f, 4 / 255f), new(1, 0.3f, 0), new(0, 1, 0.5f),
    ];

    [Designer] float speed = 0.3f;

    /// <summary>How far away each new target lies.</summary>
    [Designer] float radiusCheck = 0.5f;

    /// <summary>The free room that a target needs.</summary>
    [Designer] float sphereRadiusCheck = 0.1f;

    /// <summary>The shortest wait between two targets; <see cref="checkInterval2"/> is the longest.</summary>
    [Designer] float checkInterval = 0.5f;

    [Designer] float checkInterval2 = 0.7f;
    [Designer] LayerMask collideLayers;

    bool canMove;
    Vector3 currentTarget;
    Transform myTransform = null!;

    public static Colour getRandomColor() => Dice.Pick(Colours);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        myTransform = Transform;
        // Serves until the routine first picks after waking, so the flight begins straight up.
        currentTarget = myTransform.Position + myTransform.Up;
        StartRoutine(Wander());
    }

    protected override void handleStartWaking() => _renderer.OwnMaterial.MainColour = getRandomColor();

    protected override void handleAwaken() => canMove = true;

    protected override void OnFrame()
    {
        // The base class times the beam and calls Wake from here; without this call a beam would
        // not wake the butterfly.
        base.OnFrame();
        var way = currentTarget - myTransform.Position;
        if (!canMove || way.Length() <= ArrivedWithin)
            return;

        myTransform.Position += way.Normalised() * speed * Time.Delta;
        myTransform.Rotation = Quaternion.Lerp(myTransform.Rotation, Rotations.LookAlong(way), Time.Delta);
    }

    IEnumerator Wander()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(checkInterval, checkInterval2));
            if (canMove)
                currentTarget = ChooseTarget(myTransform.Position);
        }
    }

    Vector3 ChooseTarget(Vector3 here)
    {
        var candidate = here;
        // The first five tries fold the direction upwards, so (0.3, -0.8, 0.5) becomes (0.3, 0.8,
        // 0.5); the last five may point anywhere. The first free candidate ends the search, and if
        // none is free the tenth is returned.
        for (int i = 0; i < 2 * CandidatesPerPass; i++)
        {
            var direction = Dice.Direction();
            if (i < CandidatesPerPass)
                direction.Y = Math.Abs(direction.Y);

            candidate = here + direction * radiusCheck;
            // The sphere tests for room at the target, the ray for obstacles on the way there.
            if (!Physics.AnyInSphere(candidate, sphereRadiusCheck, collideLayers, triggers: false)
                && !Physics.Raycast(new Ray(here, direction), out _, radiusCheck, collideLayers))
                break;
        }
        return candidate;
    }
}
