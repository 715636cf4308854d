/*
 * Checks two event buses that differ in the order they call handlers, and the routines that carry
 * a result. Both buses are static and keep one list per handler type, so handlers stay registered
 * until they are removed. A walk passes each handler to a callback, which lets the tests use plain
 * strings and Ear records as handlers and write down who was called.
 */
using KorvaneGames.Common;
using NewestFirst = KorvaneGames.Common.EventSystem.Event<string>;
using OldestFirst = KorvaneGames.EventSystem.Event<string>;
using NewestEar = KorvaneGames.Common.EventSystem.Event<Tests.EventBusTests.Ear>;
using OldestEar = KorvaneGames.EventSystem.Event<Tests.EventBusTests.Ear>;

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

        // The second A is ignored, so one bus gives ABC and the other CBA. Each handler leaves
        // during the second walk, so the third adds nothing.
        string heard = "";
        OldestFirst.Send(handler => heard += handler);
        NewestFirst.Execute(handler =>
        {
            heard += handler;
            NewestFirst.RemoveHandler(handler);
        });
        NewestFirst.Execute(handler => heard += handler);
        Assert.Equal("ABCCBA", heard);
    }

    /// <param name="change">"C-B": when C is called it removes B; "B+E": when B is called it adds E.</param>
    /// <param name="heard">The handlers called in two walks over A, B, C and D.</param>
    [Theory]
    [InlineData(true, "C-B", "DCA DCA")]
    [InlineData(true, "C-C", "DCBA DBA")]
    [InlineData(true, "C+E", "DCBA EDCBA")]
    [InlineData(false, "B-C", "ABD ABD")]
    [InlineData(false, "B-A", "ABCD BCD")]
    [InlineData(false, "B+E", "ABCD ABCDE")]
    public void EachHandlerStillRegisteredIsCalledOnceWhileHandlersComeAndGo(bool newestFirst, string change, string heard)
    {
        var ears = "ABCDE".ToDictionary(letter => letter, letter => new Ear(letter));
        Action<Ear> add = newestFirst ? NewestEar.AddHandler : OldestEar.AddHandler;
        Action<Ear> remove = newestFirst ? NewestEar.RemoveHandler : OldestEar.RemoveHandler;
        // E is left out, as it is there only to be added during a walk.
        foreach (var ear in ears.Values.SkipLast(1))
            add(ear);

        string walks = "";
        try
        {
            for (int walk = 0; walk < 2; walk++, walks += " ")
                if (newestFirst)
                    NewestEar.Execute(hear);
                else
                    OldestEar.Send(hear);
        }
        finally
        {
            // The buses outlive the test, so a handler left here would be heard in the next case.
            // Removing one that is not registered must do no harm.
            foreach (var ear in ears.Values)
                remove(ear);
        }
        Assert.Equal(heard, walks.Trim());

        void hear(Ear ear)
        {
            walks += ear.Letter;
            // With C-B on the newest-first bus, D and C are called, C removes B, and A follows:
            // DCA. An added handler waits for the next walk, even where its place is still ahead.
            if (ear.Letter == change[0])
                (change[1] == '+' ? add : remove)(ears[change[2]]);
        }
    }

    [Fact]
    public void ARoutineWithAResultCapturesItsValueOrItsError()
    {
        using var world = new TestWorld("- components: [Recorder]");
        var answered = world.Get<Recorder>().StartCoroutine<int>(Answer(() => 42));
        var failed = world.Get<Recorder>().StartCoroutine<int>(Answer(() => throw new FormatException()));
        // The wait inside is one second: at 0.9 the value is still the default 0, and at 1.1 it is
        // there.
        world.Wait(0.9f);
        Assert.Equal(0, answered.Value);

        world.Wait(0.2f);
        Assert.Equal(42, answered.Value);
        // The error is thrown inside the routine but reaches the caller only when Value is read.
        Assert.Throws<FormatException>(() => failed.Value);

        static IEnumerator Answer(Func<int> answer)
        {
            yield return Utils.WaitForTime(1);
            yield return answer();
        }
    }

    /// <summary>
    /// Cannot be private, because the aliases at the top name it from outside the class.
    /// </summary>
    public sealed record Ear(char Letter);
}
