using System.Collections.Concurrent;
using System.Reflection;

/// <summary>
/// A component with modes. Its states are its nested classes derived from <see cref="State"/>, one instance of each.
/// The base never runs a state per frame: a machine that wants that calls <see cref="State.Update"/> itself.
/// </summary>
public partial class StateMachine : Component
{
    // Machines are constructed on the loading thread as well as on the main one.
    static readonly ConcurrentDictionary<Type, Type[]> _registeredTypes = [];

    State _defaultState = null!;
    readonly Dictionary<Type, State> typeToStates = [];
    State?[] states = [];
    State? currentState;
    State? pendingState;

    public StateMachine() => initStates();

    /// <summary>Null only before the component is created.</summary>
    public State CurrentState => currentState!;

    /// <summary>One slot for each state class, base machines first; an abstract class leaves its slot empty.</summary>
    public State?[] AllStates => states;

    public State GetDefaultState() => _defaultState;

    public bool GotoState<T>(object? stateData = null) where T : State => GotoState(typeof(T), stateData);

    /// <summary>Asking for the current state's class changes nothing.</summary>
    public bool GotoState(Type stateType, object? stateData = null) =>
        findState(stateType) is { } state && (state == currentState || _gotoStateInternal(state, false, stateData));

    /// <summary>Asking for the current state enters it again.</summary>
    public bool GotoState(State state, object? stateData = null) =>
        typeToStates.ContainsValue(state) && _gotoStateInternal(state, false, stateData);

    /// <summary>Remembers where <see cref="State.GotoNextOrDefaultState"/> leads.</summary>
    public bool GotoStateLate<T>() where T : State
    {
        if (findState(typeof(T)) is not { } state)
            return false;

        if (state != currentState)
            pendingState = state;
        return true;
    }

    public void CancelLateState() => pendingState = null;

    public void ResetToDefaultState() => _gotoStateInternal(_defaultState, true, null);

    protected static void dumpArray(IEnumerable objects, string prefix)
    {
        foreach (object? item in objects)
            Log.Info(prefix + item);
    }

    protected sealed override void OnCreate() => InitMachine();

    /// <summary>Runs when the component is created. An override calls this first.</summary>
    protected virtual void InitMachine()
    {
        if (currentState is not null)
            return;

        currentState = _defaultState;
        currentState.OnStateBegin(null);
    }

    protected virtual void OnStateChanged() { }

    static Type[] stateTypesOf(Type machineType) => _registeredTypes.GetOrAdd(machineType, static type =>
        type == typeof(StateMachine) ? [] :
        [
            .. stateTypesOf(type.BaseType!),
            .. type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
                .Where(nested => nested.IsSubclassOf(typeof(State)))
                .OrderBy(nested => nested.MetadataToken),
        ]);

    static State? makeState(Type type)
    {
        try
        {
            return (State?)Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception error) when (error is MemberAccessException or TargetInvocationException or ArgumentException)
        {
            Log.Warning("Cant create instance of type " + type.Name);
            return null;
        }
    }

    static State? preferredDefault(State? chosen, State later)
    {
        if (later.DefaultAttribute == State.DefaultAttributeType.Default && chosen?.DefaultAttribute == later.DefaultAttribute)
            Log.Error($"More than one default state in same class is not allowed. Class: {later.GetType().BaseType!.FullName}"
                + $"; States: {later.GetType().FullName} , {chosen.GetType().FullName}");
        return later.DefaultAttribute > (chosen?.DefaultAttribute ?? State.DefaultAttributeType.None) ? later : chosen;
    }

    void initStates()
    {
        typeToStates.Clear();
        states = Array.ConvertAll(stateTypesOf(GetType()), type => type.IsAbstract ? null : makeState(type));

        State? marked = null;
        foreach (var state in states.OfType<State>())
        {
            state.SetOwnerMachine(this);
            typeToStates[state.GetType()] = state;
            marked = preferredDefault(marked, state);
        }
        _defaultState = marked ?? states.FirstOrDefault() ?? new State();
    }

    State? findState(Type stateType)
    {
        if (!typeToStates.TryGetValue(stateType, out var state))
            Log.Error("State with type " + stateType.Name + " not found in " + GetType().Name);
        return state;
    }

    bool _gotoStateInternal(State nextState, bool forceStateChange, object? stateData)
    {
        if (!forceStateChange && currentState?.CanBeInterruptedBy(nextState) == false)
            return false;

        nextState.Data = stateData;
        if (!nextState.OnStateValidate(currentState))
            return false;

        pendingState = null;
        var previous = currentState;
        if (previous is not null)
        {
            previous.OnStateEnd(nextState);
            previous.Data = null;
        }

        currentState = nextState;
        nextState.OnStateBegin(previous);
        OnStateChanged();
        return true;
    }
}
