/*
 * Checks how a StateMachine picks, changes and guards its states, using a Door whose nested
 * classes are the states. The Door and its states append to one shared list, so the order of its
 * entries proves the order of the callbacks. Gate derives from Door to add a second default state.
 * xUnit builds the class anew for every test, so world exists before a machine is made and is
 * disposed after the test.
 */
namespace Tests;

public sealed class StateMachineTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ATransitionAsksEndsBeginsAndTells()
    {
        var door = Make<Door>();
        Assert.True(door.GotoState<Door.Open>("key"));
        Assert.True(door.GotoState<Door.Open>("ignored"));
        Assert.True(door.GotoState(door.CurrentState));
        // Shut begins without being asked and without a changed entry. Going by type to the state
        // that is already current returns true but calls nothing, so "ignored" appears nowhere;
        // passing the state object itself runs the whole round again, with no data.
        Assert.Equal(
            [
                "begin Shut ", "ask Open key", "end Shut", "begin Open key", "changed",
                "ask Open ", "end Open", "begin Open ", "changed",
            ],
            door.Calls);
    }

    [Fact]
    public void ALockYieldsToItsExceptionsAndToForceButAVetoHolds()
    {
        var door = Make<Door>();
        door.GotoState<Door.Locked>();
        Assert.False(door.GotoState<Door.Open>());
        // Shut passes because Locked's attribute lists it, Broken because its own attribute
        // ignores locks. Forcing below skips this check but still asks OnStateValidate, which is
        // why "veto" leaves the door Locked.
        Assert.True(door.CurrentState.CanBeInterruptedBy<Door.Shut>());
        Assert.True(door.CurrentState.CanBeInterruptedBy<Door.Broken>());

        door.CurrentState.ForceGotoState<Door.Open>("veto");
        Assert.IsType<Door.Locked>(door.CurrentState);
        door.CurrentState.ForceGotoState<Door.Open>();
        Assert.IsType<Door.Open>(door.CurrentState);
    }

    [Fact]
    public void ALateStateIsUsedOnce()
    {
        var door = Make<Door>();
        door.GotoStateLate<Door.Open>();
        door.CurrentState.GotoNextOrDefaultState();
        Assert.IsType<Door.Open>(door.CurrentState);
        // The late state was used up by the call before, so this one falls back to the default,
        // Shut.
        door.CurrentState.GotoNextOrDefaultState();
        Assert.IsType<Door.Shut>(door.CurrentState);
    }

    [Fact]
    public void TheDefaultIsTheFirstMarkedStateOrElseAPlainOne()
    {
        var gate = Make<Gate>();
        world.ExpectLogged(LogLevel.Error, "More than one default state in same class is not allowed");
        Assert.IsType<Door.Shut>(gate.CurrentState);
        // Door's states are listed before Gate's own Rusty, which makes Shut the first marked
        // state.
        Assert.Equal([null, "Open", "Shut", "Locked", "Broken", "Rusty"], gate.AllStates.Select(state => state?.ToString()));

        var bare = Make<StateMachine>();
        Assert.Null(bare.CurrentState.Owner);
        Assert.False(bare.GotoState<Door.Open>());
        // A state that belongs to another machine is refused.
        Assert.False(bare.GotoState(gate.CurrentState));
        world.ExpectLogged(LogLevel.Error, "State with type Open not found in StateMachine");
    }

    static T Make<T>() where T : StateMachine, new() => new SceneObject("Machine").Add<T>();

    class Door : StateMachine
    {
        public List<string> Calls { get; } = [];

        protected override void OnStateChanged() => Calls.Add("changed");

        public abstract class DoorState : State
        {
            List<string> Calls => ((Door)Owner).Calls;

            public override bool OnStateValidate(State? prevState)
            {
                Calls.Add($"ask {this} {Data}");
                return Data is not "veto";
            }

            public override void OnStateBegin(State? prevState) => Calls.Add($"begin {this} {Data}");

            public override void OnStateEnd(State nextState) => Calls.Add($"end {this}");
        }

        public class Open : DoorState;

        [DefaultState]
        public class Shut : DoorState;

        [Uninterrupted(typeof(Shut))]
        public class Locked : DoorState;

        [Uninterrupted(ignoreUninterrupted: true)]
        public class Broken : DoorState;
    }

    sealed class Gate : Door
    {
        [DefaultState]
        sealed class Rusty : DoorState;
    }
}
