namespace Tests;

public sealed class CrashTests
{
    [Fact]
    public void AKillDuringAnyKindOfWriteLeavesTheOldStateOrTheNew() => Workbenches.Run("crash", "--kills", "4");
}
