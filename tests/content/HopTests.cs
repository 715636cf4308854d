/*
 * Tries out hopping by double click against the real levels. One test samples random spots around
 * the child and holds the game to what its ring promises: a hop to the ring where it shows, a
 * shake of the head where it does not. The other aims at the feet of things on the beach and
 * measures how far off the hop ends. The child moves on with each hop, so later spots are chosen
 * from wherever the last one ended.
 */
using Workbench;

namespace Tests;

/// <summary>Hops to spots all over each level, as a child who points anywhere would.</summary>
public sealed class HopTests
{
    const int Spots = 50;

    [Theory]
    [MemberData(nameof(PlayedPlaces.All), MemberType = typeof(PlayedPlaces))]
    public void WhereTheRingShowsADoubleClickHopsThereAndElsewhereItShakesItsHead(string place)
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, place));
        var pilot = new Pilot(world);
        pilot.TurnRight();
        pilot.TurnLeft();
        var ring = Scenes.Roots.Single(root => root.Name.StartsWith("TeleportMarker")).Find("Ring")!;
        var shake = Pilot.Find("Pointing/Mark/Face").Get<ClipPlayer>()!;
        var ground = LayerMask.Of(Layer.Named("Floor")) | LayerMask.Of(Layer.Named("Obstacle"));
        // The fixed seed gives the same sequence of throws in each run, so a failure can be
        // repeated.
        var dice = new Random(5);
        var (hops, refusals) = (0, 0);

        // Up to 200 tries are made for 50 counted spots, as tries that find no ground or point at
        // something pressable count as neither hop nor refusal.
        for (int tries = 0; tries < Spots * 4 && hops + refusals < Spots; tries++)
        {
            // Any whole degree, and from 1.5 up to 8.5 away: a throw of 0.5 gives 5.
            var way = Rotations.Around(Vector3.Up, dice.Next(360)).Rotate(Vector3.Forward) * (1.5f + 7 * dice.NextSingle());
            // The ray starts 4 above the feet and is 8 long, so it finds ground up to 4 higher or
            // lower than the child.
            if (!Physics.Raycast(new(pilot.Feet + way + Vector3.Up * 4, Vector3.Down), out var spot, 8, ground, triggers: false))
                continue;

            pilot.LookAt(spot.Point);
            // Over such an object the double click would press it instead of asking for a hop.
            if (UiEvents.CurrentModule?.Pointer.CurrentRaycast.SceneObject is not null)
                continue;

            // Taken before the double click, which changes where the feet are and may change the
            // ring.
            var (from, landing, isShown) = (pilot.Feet, ring.Transform.Parent!.Position, ring.IsActive);
            pilot.DoubleClick();
            Assert.True(isShown ? Vector3.Distance(pilot.Feet, landing) < 0.05f : pilot.Feet == from && shake.IsPlaying,
                $"In {place} at {from}, a double click on {spot.Point} ({spot.Collider.SceneObject.Path}) with the ring "
                + $"{(isShown ? $"at {landing}" : "hidden")} ended at {pilot.Feet}");
            (hops, refusals) = isShown ? (hops + 1, refusals) : (hops, refusals + 1);
        }

        // Without this a level that refused each spot would pass; at least 25 real hops are
        // required.
        Assert.True(hops >= Spots / 2, $"Only {hops} hops and {refusals} refusals in {place}");
    }

    [Fact]
    public void AHopToTheFootOfAThingThatStandsOnTheBeachStopsAStepShort()
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, "Island@2"));
        var pilot = new Pilot(world);
        string[] things = ["Beach/Pebblo", "Toys/Sandcastle", "Toys/Bucket", "Beach/Crab", "Beach/Radio", "Toys/Turtle"];

        foreach (var thing in things.Select(Pilot.Find))
        {
            pilot.GoTo(thing, 4);
            var foot = thing.Transform.Position;
            var before = Vector3.Distance(pilot.Feet, foot);
            // Aims 0.45 from the foot, on the side from which the child comes.
            pilot.LookAt(foot + (pilot.Feet - foot).Flat().Normalised() * 0.45f);
            pilot.DoubleClick();

            // For a footprint of radius 0.5 the hop has to end more than 0.6 from the foot,
            // further out than the spot that was aimed at.
            float room = thing.Find("Footprint")!.Get<CapsuleCollider>()!.Radius + 0.1f;
            Assert.True(Vector3.Distance(pilot.Feet, foot) > room, $"Landed {Vector3.Distance(pilot.Feet, foot)} from {thing.Path}, from {before}");
        }
    }
}
