/*
 * Runs the workbench's check command, and asserts nothing of its own.
 */
namespace Tests;

public class ContentCheckTests
{
    [Fact]
    public void AllContentReadsAndEverySceneRunsCleanly() => Workbenches.Run("check");
}
