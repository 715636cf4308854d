namespace KorvaneGames;

/// <summary>One number of a character: a base, the modifiers that act on it, and the bounds that it keeps to.</summary>
public sealed class Characteristic
{
    public delegate void ModificatorDelegate(CharacteristicModificator modificator);

    [Designer] public float baseValue = 1;
    float oBaseValue, modifiedBase;

    public bool AllowTimeModificators;
    public bool clampMinimum, clampMaximum;
    public float minValue = float.MinValue, maxValue = float.MaxValue;

    /// <summary>Despite its name, true makes instant modifiers rest while the base is 0 or less.</summary>
    public bool applyModificatorsWhenBaseIsLessOrEqualZero = true;

    public bool resetWhenModifiedToZero;
    public float resetValue = 1;

    readonly List<CharacteristicModificator> modificators = [], timeModificators = [];

    public event ModificatorDelegate? OnModificatorTimeExpired;
    public event KG_VoidDelegate? OnChanged;

    public float BaseValue => oBaseValue;

    /// <summary>The instant modifiers.</summary>
    public IEnumerable<CharacteristicModificator> Modificators => modificators.AsReadOnly();

    /// <summary>Reads the value with modifiers and clamps, and sets the base that they act on.</summary>
    public float Value
    {
        get
        {
            float value = modifiedBase;
            if (value > 0 || !applyModificatorsWhenBaseIsLessOrEqualZero)
                foreach (var modificator in modificators)
                    value = apply(modificator, value);
            if (clampMinimum && value < minValue)
                value = minValue;
            if (clampMaximum && value > maxValue)
                value = maxValue;
            return value;
        }
        set
        {
            if (modifiedBase == value)
                return;

            modifiedBase = value;
            OnChanged?.Invoke();
        }
    }

    public void Init() => oBaseValue = modifiedBase = baseValue;

    /// <summary>Registering a modifier again only restarts its time.</summary>
    public void RegisterModificator(CharacteristicModificator modificator)
    {
        if (modificator.ModificationMode == ModificatorMode.Time && !AllowTimeModificators)
        {
            Log.Error("Time modificator not allowed on this characteristic");
            return;
        }

        float before = Value;
        var list = listFor(modificator);
        if (!list.Contains(modificator))
            list.Add(modificator);
        modificator.StartTime = Time.Now;
        if (Value != before)
            OnChanged?.Invoke();
    }

    public void UnregisterModificator(CharacteristicModificator modificator)
    {
        float before = Value;
        listFor(modificator).Remove(modificator);
        if (MathF.Abs(Value - before) > float.Epsilon)
            OnChanged?.Invoke();
    }

    /// <summary>Drops the instant modifiers, and tells nobody.</summary>
    public void ClearAllModificators() => modificators.Clear();

    public void Update()
    {
        expire(modificators);
        expire(timeModificators);

        float change = 0;
        foreach (var modificator in timeModificators)
            change += Time.Delta * modificator.Value;
        if (MathF.Abs(change) > float.Epsilon)
        {
            // This folds the instant modifiers into the base, frame after frame. Designer data may be tuned to it.
            Value += change;
            OnChanged?.Invoke();
        }
    }

    float apply(CharacteristicModificator modificator, float value)
    {
        if (modificator.ModificationMode == ModificatorMode.Time)
            return value;

        if (modificator.Operator == ModificatorOperators.ADD)
            value += modificator.Value;
        else if (modificator.Operator is ModificatorOperators.MULTIPLY_BASE or ModificatorOperators.MULTIPLY_ACTUAL)
            value *= modificator.Value;
        else
            return value;
        return value <= 0 && resetWhenModifiedToZero ? resetValue : value;
    }

    void expire(List<CharacteristicModificator> list)
    {
        if (!list.Exists(static modificator => isUp(modificator)))
            return;

        // Listeners may change the list, so it is walked on a copy.
        foreach (var modificator in list.ToArray())
            if (isUp(modificator) && list.Contains(modificator))
            {
                UnregisterModificator(modificator);
                OnModificatorTimeExpired?.Invoke(modificator);
            }
    }

    static bool isUp(CharacteristicModificator modificator) =>
        modificator.EffectTime > 0 && Time.Now - modificator.StartTime >= modificator.EffectTime;

    List<CharacteristicModificator> listFor(CharacteristicModificator modificator) => modificator.ModificationMode switch
    {
        ModificatorMode.Instant => modificators,
        ModificatorMode.Time => timeModificators,
        var unknown => throw new ArgumentOutOfRangeException(nameof(modificator), unknown, "Unknown modification mode"),
    };
}
