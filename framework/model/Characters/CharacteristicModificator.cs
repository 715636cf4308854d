namespace KorvaneGames;

/// <summary>An instant modifier acts whenever the value is read; a timed one is a rate per second.</summary>
public enum ModificatorMode { Instant, Time }

public enum ModificatorOperators { ADD, MULTIPLY_BASE, MULTIPLY_ACTUAL }

/// <summary>One change to a characteristic. Modifiers nested in it shape its own amount.</summary>
public sealed class CharacteristicModificator
{
    [Designer] public ModificatorMode ModificationMode;
    [Designer] float valueToModify;
    [Designer] public ModificatorOperators Operator;

    /// <summary>When it was last registered.</summary>
    public float StartTime;

    /// <summary>Seconds until it expires; 0 or less is never.</summary>
    [Designer] public float EffectTime;

    List<CharacteristicModificator>? multiplyBaseModificators, multiplyActualModificators, addModificators;

    public CharacteristicModificator() { }

    public CharacteristicModificator(float value) => valueToModify = value;

    /// <summary>Reads the amount with the nested modifiers worked in, and sets the amount without them.</summary>
    public float Value
    {
        get
        {
            float value = valueToModify;
            for (int i = 0; i < multiplyBaseModificators?.Count; i++)
                value *= multiplyBaseModificators[i].Value;
            for (int i = 0; i < addModificators?.Count; i++)
                value += addModificators[i].Value;
            for (int i = 0; i < multiplyActualModificators?.Count; i++)
                value *= multiplyActualModificators[i].Value;
            return value;
        }
        set => valueToModify = value;
    }

    public void AddModificator(CharacteristicModificator modificator)
    {
        if (listFor(modificator) is { } list && !list.Contains(modificator))
            list.Add(modificator);
    }

    public void RemoveModificator(CharacteristicModificator modificator) => listFor(modificator)?.Remove(modificator);

    List<CharacteristicModificator>? listFor(CharacteristicModificator nested) => nested.Operator switch
    {
        ModificatorOperators.MULTIPLY_BASE => multiplyBaseModificators ??= [],
        ModificatorOperators.MULTIPLY_ACTUAL => multiplyActualModificators ??= [],
        ModificatorOperators.ADD => addModificators ??= [],
        _ => null,
    };
}
