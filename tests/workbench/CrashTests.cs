namespace Tests;

public sealed class CrashTests
{
    [Fact]
    public void AKillDuringAnyKindOfWriteLeavesTheOldStateOrTheNew() => Workbenches.Run("crash", "--kills", "4");

    [Fact]
    public void AKillAtAnyOfTheFirstRenamesOfMendingADamagedSaveLosesNothing() =>
        Workbenches.Run("crash", "--repair-kills", "4");
}
