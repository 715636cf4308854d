using KorvaneGames.Common;
using NewestFirst = KorvaneGames.Common.EventSystem.Event<string>;
using OldestFirst = KorvaneGames.EventSystem.Event<string>;

namespace Tests;

public class EventBusTests
{
    [Fact]
    public void TheBusesWalkInOppositeOrdersAndHoldEachHandlerOnce()
    {
        foreach (string handler in (string[])["A", "B", "A", "C"])
        {
            NewestFirst.AddHandler(handler);
            OldestFirst.AddHandler(handler);
        }

        string heard = "";
        OldestFirst.Send(handler => heard += handler);
        NewestFirst.Execute(handler =>
        {
            heard += handler;
            NewestFirst.RemoveHandler(handler);
        });
        NewestFirst.Execute(handler => heard += handler);
        Assert.Equal("ABCCBA", heard);
        Assert.Throws<InvalidOperationException>(() => OldestFirst.Send(OldestFirst.RemoveHandler));
    }

    [Fact]
    public void ARoutineWithAResultCapturesItsValueOrItsError()
    {
        using var world = new TestWorld("- components: [Recorder]");
        var answered = world.Get<Recorder>().StartCoroutine<int>(Answer(() => 42));
        var failed = world.Get<Recorder>().StartCoroutine<int>(Answer(() => throw new FormatException()));
        world.Wait(0.9f);
        Assert.Equal(0, answered.Value);

        world.Wait(0.2f);
        Assert.Equal(42, answered.Value);
        Assert.Throws<FormatException>(() => failed.Value);

        static IEnumerator Answer(Func<int> answer)
        {
            yield return Utils.WaitForTime(1);
            yield return answer();
        }
    }
}
