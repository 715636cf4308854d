namespace Tests;

/// <summary>Asserts on what is wrong with content.</summary>
public static class Mistakes
{
    /// <summary>A component written on one line has this one problem, which is reported at that line.</summary>
    public static void InComponent(string component, string problem)
    {
        using var world = new TestWorld().AddFile("faulty.yaml", $"components:\n  - {component}");
        var mistake = Assert.Single(Assert.Throws<ContentException>(() => world.Load<SceneObject>("faulty")).Mistakes);
        Assert.Contains(problem, mistake.Problem);
        Assert.Equal(2, mistake.Line);
    }
}
