namespace Workbench;

/// <summary>From the door in the meadow: opens it, decorates the playhouse and buys a reward.</summary>
static class Playhouse
{
    public static void Play(Tour tour) => throw new PilotException("This leg is not written yet");
}
