/*
 * Sends three birds to two landing spots, so that one stays in the air, and then scares them all
 * up. It runs with short and long frames, as a bird must come to rest exactly on its spot with
 * either.
 */
using Kits.Flock;

namespace Tests;

public class FlockTests
{
    [Theory]
    [InlineData(0.016f)]
    [InlineData(0.1f)]
    public void BirdsCircleLandOneToASpotAndTakeFright(float frameSeconds)
    {
        using var world = new TestWorld("""
            - { name: Bird, active: false, components: [Animator: { parameters: { Flying: false }, states: { Any: {} } }] }
            - name: Flock
              position: [0, 10, 0]
              components: [BirdFlock: { bird: /Bird, count: 3, spots: /Spots, restSeconds: 200 }]
            - { name: Spots, components: [LandingSpots], children: [position: [2, 0, 0], position: [-9, 0, 5]] }
            """) { FrameSeconds = frameSeconds };
        var (birds, spots) = (world["Flock"].GetAllInChildren<Animator>(), world.Get<LandingSpots>());
        world.WaitUntil(() => spots.RestingBirds == 2);
        world.Wait(20);

        // The flock's centre is 10 high, so the flyer may stray 2 up or down. The rest of 200
        // seconds keeps the landed birds down meanwhile.
        var flyer = Assert.Single(birds, bird => bird.GetBool("Flying")).Transform.Position;
        Assert.InRange(flyer.Y, 8, 12);
        Assert.InRange(flyer.Flat().Length(), 3, 9);
        Assert.All(spots.Transform.Children, spot => Assert.Single(birds, bird => bird.Transform.Position == spot.Position));

        spots.ScareAll();
        world.Wait(1);
        Assert.All(birds, bird => Assert.True(bird.GetBool("Flying") && bird.Transform.Position.Y > 2));
    }
}
