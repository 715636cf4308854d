/*
 * Gives each state its link to the machine, its lock and its place in the choice of the default.
 * The machine constructs its states, sets itself as their owner and picks the default by their
 * marks. A transition asks the current state's CanBeInterruptedBy unless it is forced, then sets
 * Data and asks OnStateValidate of the next state. After that the old state's OnStateEnd runs
 * before the new one's OnStateBegin.
 */
using System.Collections.Concurrent;
using System.Reflection;

public partial class StateMachine
{
    /// <summary>One mode of a machine.</summary>
    public class State
    {
        /// <summary>
        /// Attributes are read by reflection once per state class and shared by its instances; a
        /// null entry means the class has no lock.
        /// </summary>
        static readonly ConcurrentDictionary<Type, interruptInfo?> interruptedInfos = [];
        static readonly ConcurrentDictionary<Type, DefaultAttributeType> defaultStates = [];

        /// <summary>What the transition into this state was given; cleared when the state is left.</summary>
        public object? Data;

        readonly bool _uninterrupted;
        readonly bool ignoreUninterrupted;
        readonly DefaultAttributeType defaultAttribute;
        readonly List<Type>? exceptionStateTypes;
        StateMachine? _ownerMachine;

        public State()
        {
            defaultAttribute = defaultStates.GetOrAdd(GetType(), readDefaultMark);
            // Any Uninterrupted mark locks the state, even one given only to let it interrupt
            // others.
            if (interruptedInfos.GetOrAdd(GetType(), readLock) is { } info)
                (_uninterrupted, exceptionStateTypes, ignoreUninterrupted) = (true, info.exceptions, info.ignoreUninterrupted);
        }

        /// <summary>
        /// The order matters: the machine compares these values and takes the highest as its
        /// default.
        /// </summary>
        public enum DefaultAttributeType { None, DefaultInherited, Default }

        /// <summary>Null only for the plain state of a machine that has no other default.</summary>
        public StateMachine Owner => _ownerMachine!;

        public DefaultAttributeType DefaultAttribute => defaultAttribute;
        public bool isUninterrupted => _uninterrupted;

        /// <summary>
        /// Runs after the constructor, so a state cannot use Owner while it is being constructed.
        /// </summary>
        public void SetOwnerMachine(StateMachine owner) => _ownerMachine = owner;

        public override string ToString() => GetType().Name;

        /// <summary>False refuses the transition into this state, even a forced one.</summary>
        public virtual bool OnStateValidate(State? prevState) => true;

        public virtual void OnStateBegin(State? prevState) { }

        /// <summary>
        /// The machine still has this state as current here, and Data is still set.
        /// </summary>
        public virtual void OnStateEnd(State nextState) { }

        public virtual void Update() { }

        public void ForceGotoState<T>(object? stateData = null) where T : State => ForceGotoState(typeof(T), stateData);

        public void ForceGotoState(Type stateType, object? stateData = null)
        {
            // An unknown class is logged by findState and changes nothing; the current state is
            // not entered again.
            if (Owner.findState(stateType) is { } state && state != Owner.currentState)
                Owner._gotoStateInternal(state, true, stateData);
        }

        /// <summary>Unlike its siblings, this one respects an uninterrupted state.</summary>
        public void ForceGotoState(State state, object? stateData = null) => Owner.GotoState(state, stateData);

        public void ResetToDefaultState() => Owner.ResetToDefaultState();

        /// <summary>
        /// Forced, so a locked state can end itself this way. The target is the one set by
        /// GotoStateLate, if any.
        /// </summary>
        public void GotoNextOrDefaultState() => Owner._gotoStateInternal(Owner.pendingState ?? Owner._defaultState, true, null);

        /// <summary>
        /// Exceptions match the exact class: a state derived from a listed one is still refused.
        /// </summary>
        public bool CanBeInterruptedBy(State state) =>
            state.ignoreUninterrupted || !_uninterrupted || exceptionStateTypes?.Contains(state.GetType()) == true;

        /// <summary>
        /// Looks in the dictionary directly, so a class the machine lacks gives false without an
        /// error in the log.
        /// </summary>
        public bool CanBeInterruptedBy<T>() where T : State =>
            Owner.typeToStates.TryGetValue(typeof(T), out var state) && CanBeInterruptedBy(state);

        /// <summary>
        /// The direct mark is tested first, because the inherited search finds it too.
        /// </summary>
        static DefaultAttributeType readDefaultMark(Type type) =>
            type.IsDefined(typeof(DefaultState), inherit: false) ? DefaultAttributeType.Default
            : type.IsDefined(typeof(DefaultState), inherit: true) ? DefaultAttributeType.DefaultInherited
            : DefaultAttributeType.None;

        static interruptInfo? readLock(Type type) => type.GetCustomAttribute<Uninterrupted>(inherit: true) is { } mark
            ? new(mark.Exceptions?.OfType<Type>().ToList(), mark.IgnoreUninterrupted)
            : null;

        readonly record struct interruptInfo(List<Type>? exceptions, bool ignoreUninterrupted);
    }
}
