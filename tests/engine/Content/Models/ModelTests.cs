/*
 * Builds models from short YAML and checks the meshes that come out. Made wraps the given parts in
 * a model file and loads it. Volume adds up signed tetrahedra between the origin and each
 * triangle, so a single number shows both the size of a shape and which way it faces. The last
 * test loads parts that must be refused.
 */
namespace Tests;

public class ModelTests
{
    static Model Made(TestWorld world, string parts) =>
        world.AddFile("made.yaml", $"Model:\n  shade: 0\n  detail: 4\n  parts:\n    - {parts}").Load<Model>("made");

    /// <summary>Comes out right only for a closed surface whose triangles all face outwards.</summary>
    static float Volume(Mesh mesh) => mesh.Indices.Select(index => mesh.Positions[index]).Chunk(3)
        .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

    /// <summary>
    /// Sizes are full widths, so a box of 2 with round 1 is a ball of radius 1, or 4.189. In the
    /// row the second box is scaled by 2 and holds 8; with the first that is 9, and a ring of 3
    /// makes 27.
    /// </summary>
    [Theory]
    [InlineData("sphere: [2, 1, 2]", 2.094f)]
    [InlineData("box: [1, 2, 3], round: 0", 6)]
    [InlineData("box: 2, round: 1", 4.189f)]
    [InlineData("cylinder: [2, 3], round: 0", 9.425f)]
    [InlineData("cone: [2, 3], round: 0", 3.142f)]
    [InlineData("capsule: [2, 4]", 10.472f)]
    [InlineData("torus: [4, 1]", 9.870f)]
    [InlineData("lathe: [[1, 2], [1, 0]]", 6.283f)]
    [InlineData("extrude: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 1, round: 0.02", 3)]
    [InlineData("tube: [[0, 0, 0], [0, 1, 0], [0, 2, 0]], thickness: 1", 2.094f)]
    [InlineData("sphere: 2, mirror: true, stripes: [ink, sun, ink]", 8.378f)]
    [InlineData("box: 1, round: 0, ring: 3, row: { count: 2, scale: 2 }", 27)]
    [InlineData("box: 1, round: 0, inside: true, faceted: true", -1)]
    public void ShapesAreClosedAndFaceOutwards(string part, float volume)
    {
        using var world = new TestWorld();

        // A closed surface keeps its volume wherever it stands, so moving it off the origin brings
        // out gaps.
        Assert.Equal(volume, Volume(Made(world, $"{{ {part}, at: [3, 4, 5], turn: [20, 30, 0] }}")), MathF.Abs(volume) * 0.02f);
    }

    [Fact]
    public void AnIncludedModelIsPlacedAndRecolouredAndItsBarePartsTakeTheColourGiven()
    {
        using var world = new TestWorld();
        world.AddFile("pair.yaml", "Model: { parts: [{ box: 1, colour: ff0000 }, { box: 1, at: [0, 0, 4] }] }");

        var model = Made(world, "{ model: pair, turn: [0, 90, 0], colour: 00ff00, recolour: { ff0000: 0000ff } }");

        // The quarter turn takes the second box from z = 4 to x = 4, so it reaches 4.5.
        Near.Equal(new(4.5f, 0.5f, 0.5f), model.Bounds.Max);
        Assert.All(model.Positions.Zip(model.Colours),
            point => Assert.Equal(point.First.X > 2 ? Colour.Green : Colour.Blue, point.Second));
    }

    [Fact]
    public void EveryMistakeIsReportedWithItsLine()
    {
        using var world = new TestWorld();

        var error = Assert.Throws<ContentException>(() =>
            Made(world, "{ ball: 1 }\n    - { sphere: 1, round: 2 }\n    - { box: [1, 0, 1] }"));

        Assert.Collection(
            error.Mistakes.Select(mistake => mistake.ToString()),
            text => Assert.StartsWith("made.yaml:5: a part needs exactly one of sphere", text),
            text => Assert.StartsWith("made.yaml:6: a sphere has no field 'round'", text),
            text => Assert.Equal("made.yaml:7: a size must be more than 0", text));
    }
}
