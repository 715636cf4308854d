/*
 * Checks the walkable ground that a NavigationArea bakes from colliders, the queries on it and an
 * agent that walks it. Two layers decide the bake: Floor gives the ground and Obstacle cuts holes
 * in it. Three tests use the Yard scene, whose sizes yield the expected points, and the last
 * builds a hilly landscape in code. Since objects that change after a bake need another one, the
 * tests call Rebake before they query again.
 */
namespace Tests;

public sealed class NavigationTests
{
    // A yard with a wall across most of it, steps up to a bridge, and an island.
    const string Yard = """
        - name: Floors
          layer: Floor
          components: [NavigationArea: { floors: Floor, obstacles: Obstacle }]
          children:
            - { name: Yard, position: [0, -0.5, 0], components: [BoxCollider: { size: [20, 1, 20] }] }
            - { name: Island, position: [15, -0.5, 0], components: [BoxCollider: { size: [4, 1, 4] }] }
            - { name: Step, position: [-8, 0, -8], components: [BoxCollider: { size: [2, 0.6, 2] }] }
            - { name: Ramp, position: [-5, 1, -8], rotation: [0, 0, 25], components: [BoxCollider: { size: [5, 0.1, 2] }] }
            - { name: Bridge, position: [0, 2, -8], components: [BoxCollider: { size: [5.5, 0.2, 2] }] }
            - { name: Tower, position: [7, 1, -7], components: [BoxCollider: { size: 2 }] }
        - { name: Wall, layer: Obstacle, position: [-3, 1, 0], components: [BoxCollider: { size: [14, 2, 0.1] }] }
        - { name: Walker, position: [0, 0, 4], components: [NavigationAgent: { speed: 2, stoppingDistance: 0.5 }] }
        """;

    /// <summary>
    /// FindPath writes its status and corners into this object, so one is enough for query after
    /// query.
    /// </summary>
    readonly NavigationPath path = new();

    [Fact]
    public void PathsGoRoundWallsAndUpStepsButNotOverGapsOrCliffs()
    {
        using var world = new TestWorld(Yard);
        var start = new Vector3(0, 0, 4);
        (Vector3 Goal, PathStatus Status, Vector3 End)[] trips =
        [
            (new(0, 2.1f, -8), PathStatus.Complete, new(0, 2.1f, -8)),
            (new(0, 0, -8), PathStatus.Complete, new(0, 0, -8)),
            (new(15, 0, 0), PathStatus.Partial, new(10, 0, 0)),
            (new(7, 2, -7.1f), PathStatus.Partial, new(7, 0, -8)),
        ];
        // The bridge's top is at 2.1, and the goal right below it on the yard must stay a separate
        // place. The island lies beyond a gap of 3, so that path ends at the yard's edge, x = 10.
        // On the tower the goal is 0.9 from the side at z = -8 and at least 1 from the others,
        // which makes the end unambiguous.
        foreach (var (goal, status, end) in trips)
        {
            Assert.True(Navigation.FindPath(start, goal, path));
            Assert.Equal(status, path.Status);
            Near.Equal(end, path.Corners[^1], 0.01f);
            // The wall reaches from x = -10 to 4, so a path to the far side must have a corner
            // beyond 4. The island's goal has z = 0 and is exempt.
            Assert.True(goal.Z >= 0 || path.Corners.Any(corner => corner.X > 4));
        }

        world["Wall"].SetActive(false);
        world.Get<NavigationArea>().Rebake();
        Navigation.FindPath(start, new(0, 0, -4), path);
        // Two corners are just the start and the end: with the wall gone the way is straight.
        Assert.Equal(2, path.Corners.Count);
    }

    [Fact]
    public void NearestPointsAndEdgesLieOnTheGround()
    {
        using var world = new TestWorld(Yard);
        // The yard ends at x = 10, so 10.2 is within reach of 0.25 and 10.3 is not. Height counts
        // as well: 0.4 above the floor is too far.
        Assert.True(Navigation.NearestPoint(new(10.2f, 0, 5.1f), 0.25f, out var point));
        Near.Equal(new(10, 0, 5.1f), point);
        Assert.False(Navigation.NearestPoint(new(10.3f, 0, 5), 0.25f, out _));
        Assert.False(Navigation.NearestPoint(new(0, 0.4f, 5), 0.25f, out _));
        // The wall's face is only 0.05 from this point, so finding nothing within 0.2 means the
        // ground keeps some distance from obstacles.
        Assert.False(Navigation.NearestPoint(Vector3.Zero, 0.2f, out _));
        Assert.True(Navigation.ClosestEdge(new(3.1f, 0.7f, 8), out point));
        Near.Equal(new(3.1f, 0, 10), point);

        world.Play("[]", "Empty");
        Assert.False(Navigation.ClosestEdge(Vector3.Zero, out _) || Navigation.FindPath(Vector3.Zero, Vector3.One, path));
    }

    [Fact]
    public void AnAgentWalksUpToTheBridgeAtItsSpeedAndWaitsWhileStopped()
    {
        using var world = new TestWorld(Yard);
        var agent = world.Get<NavigationAgent>();
        agent.SetDestination(new(2, 2.1f, -8));
        world.Wait(1);
        float left = agent.RemainingDistance;
        world.Wait(1);
        agent.IsStopped = true;
        world.Wait(1);
        // Of the two seconds since the reading, the agent walked one at speed 2 and stood still
        // for the other.
        Assert.Equal(2, left - agent.RemainingDistance, 0.01f);

        agent.IsStopped = false;
        // The destination is set again at each check, which must not hold the agent up. Coming
        // from the ramp it stops 0.5 short of x = 2, facing along X.
        world.WaitUntil(() => agent.SetDestination(new(2, 2.1f, -8)) && agent.RemainingDistance <= agent.StoppingDistance);
        Near.Equal(new(1.5f, 2.1f, -8), agent.Transform.Position, 0.1f);
        Assert.True(agent.Transform.Forward.X > 0.9f);
    }

    [Fact]
    public void TheGroundFollowsHillsWithinItsOutlineAndAboveTheWater()
    {
        using var world = new TestWorld("""
            - name: Area
              components:
                - NavigationArea:
                    floors: Floor
                    obstacles: Obstacle
                    lowestHeight: -1.2
                    outline: [[-35, -35], [35, -35], [35, 35], [-35, 35]]
            """);
        Landscape.Add();
        for (int i = 0; i < 100; i++)
        {
            var tree = new SceneObject("Tree") { Layer = Layer.Named("Obstacle") };
            // Trees stand 6 apart from -27 to 27. The x values tested below run about midway
            // between them, so there only water and outline decide.
            tree.Transform.Position = new(i % 10 * 6 - 27, 0, i / 10 * 6 - 27);
            tree.Add(new CapsuleCollider { Height = 8 });
        }
        world.Get<NavigationArea>().Rebake();

        for (float x = -36.1f; x < 40; x += 6)
            for (float z = -36.1f; z < 40; z += 1.5f)
            {
                var spot = new Vector3(x, Landscape.HeightAt(x, z), z);
                bool found = Navigation.NearestPoint(spot, 0.02f, out _);
                // Spots within 0.1 of the water's height could fall either way and are left out.
                if (MathF.Abs(spot.Y + 1.2f) > 0.1f)
                    Assert.Equal(spot.Y > -1.2f && MathF.Max(MathF.Abs(x), MathF.Abs(z)) < 35, found);
            }
        // A tree stands at (3, 3), and the hole it cuts is wider than 0.5 all round.
        Assert.False(Navigation.NearestPoint(new(3, Landscape.HeightAt(3, 3), 3), 0.5f, out _));
    }
}
