/*
 * Runs an endless routine while enabled that scares all landed birds at a fixed interval.
 */
using Kits.Flock;

namespace Assets.Code;

/// <summary>Startles the resting birds now and then.</summary>
public sealed class FlockScare : Component
{
    [Designer] float scareInterval = 10;
    [Designer(Required = true)] LandingSpots landingController = null!;

    protected override void OnEnable() => StartRoutine(Scare());

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Scare()
    {
        while (true)
        {
            // The wait comes first, so the birds get a full interval of rest after each enabling.
            yield return Wait.Seconds(scareInterval);
            landingController.ScareAll();
        }
    }
}
