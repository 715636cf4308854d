using Workbench;

namespace Tests;

/// <summary>The real rig at the origin of a floor 40 m across, among whatever a test adds, with a pilot.</summary>
public sealed class Playground : IDisposable
{
    const string Ground = """
        - template: templates/rig
        - name: Floor
          layer: Floor
          components:
            - BoxCollider: { centre: [0, -0.5, 0], size: [40, 1, 40] }
            - NavigationArea: { floors: Floor, obstacles: [Obstacle, Footprint] }
        """;

    public Playground(string things = "", int framesPerSecond = 50)
    {
        World = new TestWorld($"{Ground}\n{things}") { FrameSeconds = 1f / framesPerSecond };
        Pilot = new Pilot(World);
        World.Step();
    }

    public TestWorld World { get; }
    public Pilot Pilot { get; }

    public void Dispose() => World.Dispose();

    public void Deconstruct(out TestWorld world, out Pilot pilot) => (world, pilot) = (World, Pilot);
}
