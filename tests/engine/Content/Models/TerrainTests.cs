/*
 * Checks the height and colour of generated ground and how other things settle on it. The tests
 * share the Ground scene and append their own objects to its YAML, which is why that text ends in
 * an empty line. Points gathers the vertices of an object's whole tree, and these are compared
 * with what Terrain.GroundAt answers.
 */
namespace Tests;

public class TerrainTests
{
    const string Ground = """
        - name: Ground
          layer: Floor
          position: [0, 1, 0]
          components:
            - Terrain:
                size: 40
                waterLevel: -0.5
                shape:
                  - { bumps: 0.4, every: 5 }
                  - { flat: 3, at: [10, 10], size: 6 }
                  - { hill: -3, at: [-10, -10], size: 14 }
                paths: [{ colour: ff0000, path: [[-20, 0.3], [20, 0.3]], width: 3 }]

        """;

    /// <summary>
    /// Positions come as they are in the mesh, without the object's transform; hence the + 1 below
    /// for Ground, which stands at y = 1.
    /// </summary>
    static IEnumerable<(Vector3 Place, Colour Colour)> Points(SceneObject top) => top.Tree()
        .Select(member => member.Get<MeshRenderer>()?.Mesh).OfType<Mesh>().SelectMany(mesh => mesh.Positions.Zip(mesh.Colours));

    [Fact]
    public void GroundPassesThroughGroupsButLeavesTheChildrenOfAThingInPlace()
    {
        using var world = new TestWorld(Ground + """
            - name: Group
              ground: /Ground
              position: [4, 0, 0]
              children:
                - name: Thing
                  position: [6, 0.5, 10]
                  components: [Recorder]
                  children: [{ name: Arm, position: [-20, 0, -20] }]
            """);

        // The flat part is 3 above ground at y = 1, so Thing, 0.5 over it, is at 4.5. Arm keeps
        // that height although it hangs over the dip at (-10, -10).
        Near.Equal(new(10, 4.5f, 10), world["Group/Thing"].Transform.Position);
        Near.Equal(new(-10, 4.5f, -10), world["Group/Thing/Arm"].Transform.Position);
    }

    [Fact]
    public void TheDrawnGroundHasTheHeightsThatThingsStandOnAndACrispPath()
    {
        using var world = new TestWorld(Ground);
        var terrain = world.Get<Terrain>();

        foreach (var (place, colour) in Points(world["Ground"]))
        {
            Assert.Equal(place.Y + 1, terrain.GroundAt(place).Y, 0.001f);
            // The path's middle is z = 0.3 and its half width 1.5. Vertices within 0.07 of an edge
            // are left out, and so are the ends near x = 20.
            if (MathF.Abs(place.X) < 19 && MathF.Abs(MathF.Abs(place.Z - 0.3f) - 1.5f) > 0.07f)
                Assert.Equal(MathF.Abs(place.Z - 0.3f) < 1.5f ? 0 : 1, colour.G, 0.01f);
        }
        // Colour blends across a triangle, so the edge is only crisp if vertices lie close to it,
        // here at z = 1.8.
        Assert.Contains(Points(world["Ground"]), point => MathF.Abs(point.Place.Z - 1.8f) < 0.1f);
    }

    [Fact]
    public void AScatterKeepsOffPathsWaterAndGivenAreasAndIsTheSameEachTime()
    {
        const string Scene = Ground + """
            - name: Specks
              components:
                - Scatter:
                    terrain: /Ground
                    keepOff: [{ at: [10, 10], size: 8 }]
                    strew: [{ model: { parts: [{ plane: 0.001 }] }, count: 500 }]
            """;
        using var world = new TestWorld(Scene);
        var places = Points(world["Specks"]).Select(point => point.Place).ToList();

        Assert.Equal(500 * 4, places.Count);
        Assert.All(places, place =>
        {
            Near.Equal(world.Get<Terrain>().GroundAt(place), place, 0.01f);
            // Water at -0.5 on ground at 1 is 0.5 in the world. The distance limits lie 0.4 beyond
            // the path's half width of 1.5 and the area's radius of 4.
            Assert.True(place.Y > 0.49f && MathF.Abs(place.Z - 0.3f) > 1.9f);
            Assert.True(Vector3.Distance(place.Flat(), new(10, 0, 10)) > 4.4f);
        });
        world.Play(Scene, "Again");
        Assert.Equal(places, Points(world["Specks"]).Select(point => point.Place));
    }
}
