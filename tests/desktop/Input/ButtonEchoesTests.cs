/*
 * Runs one ButtonEchoes through changes in order: a change is an echo only when button, direction
 * and time all match an earlier one, even with others in between.
 */
using Desktop;

namespace Tests;

public class ButtonEchoesTests
{
    [Fact]
    public void OnlyTheSecondCopyOfAChangeIsAnEcho()
    {
        var echoes = new ButtonEchoes();
        (int Button, bool Down, ulong Time, bool IsEcho)[] changes =
        [
            (1, true, 100, false), (1, false, 101, false), (1, true, 100, true), (1, false, 101, true),
            (3, true, 101, false), (1, true, 180, false), (1, false, 180, false), (1, false, 180, true),
        ];
        Assert.All(changes, change => Assert.Equal(change.IsEcho, echoes.IsEcho(change.Button, change.Down, change.Time)));
    }
}
