/*
 * Runs the workbench's crash command, with four kills during writes and five around repairs of a
 * save.
 */
namespace Tests;

public sealed class CrashTests
{
    [Fact]
    public void AKillDuringAnyKindOfWriteLeavesTheOldStateOrTheNew() => Workbenches.Run("crash", "--kills", "4");

    [Fact]
    public void AKillAtTheMendingOfADamagedSaveOrAtTheFirstSaveAfterItLosesNothingAndLeavesNothingUnfinished() =>
        Workbenches.Run("crash", "--repair-kills", "5");
}
