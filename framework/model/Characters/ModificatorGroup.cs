/*
 * Pairs each modifier list with one characteristic of a CharacterTemplate. ApplyToTemplate and
 * RemoveFromTemplate both walk the pairs that pairWith builds, so a new list needs its entry only
 * there. The group keeps no record of where it was applied, so undoing it takes the same template
 * again.
 */
namespace KorvaneGames;

/// <summary>The modifiers that an item stands for, by the characteristic that they act on.</summary>
public sealed class ModificatorGroup
{
    [Designer] public List<CharacteristicModificator>? DamageModificators;
    [Designer] public List<CharacteristicModificator>? ActualHitPointsModificators;
    [Designer] public List<CharacteristicModificator>? HitPointsModificators;
    [Designer] public List<CharacteristicModificator>? HitPointsRegenModificators;
    [Designer] public List<CharacteristicModificator>? AttackSpeedModificators;
    [Designer] public List<CharacteristicModificator>? WalkingSpeedModificators;
    [Designer] public List<CharacteristicModificator>? DefenceModificators;
    [Designer] public List<CharacteristicModificator>? XpRateModificators;

    /// <summary>
    /// Passes the list's own modifier objects rather than copies, and skips a list that is null.
    /// </summary>
    public void ApplyToTemplate(CharacterTemplate template)
    {
        foreach (var (modificators, characteristic) in pairWith(template))
            modificators?.ForEach(characteristic.RegisterModificator);
    }

    /// <summary>
    /// Undoes ApplyToTemplate only while the lists are unchanged: a modifier taken out of its list
    /// in between is not passed here and is not unregistered.
    /// </summary>
    public void RemoveFromTemplate(CharacterTemplate template)
    {
        foreach (var (modificators, characteristic) in pairWith(template))
            modificators?.ForEach(characteristic.UnregisterModificator);
    }

    (List<CharacteristicModificator>?, Characteristic)[] pairWith(CharacterTemplate template) =>
    [
        (DamageModificators, template.DamageCharacteristic),
        (ActualHitPointsModificators, template.ActualHitPointsCharacteristic),
        (HitPointsModificators, template.HitPointsCharacteristic),
        (HitPointsRegenModificators, template.HitPointsRegenerationSpeedCharacteristic),
        (AttackSpeedModificators, template.AttackSpeedCharacteristic),
        (WalkingSpeedModificators, template.WalkingSpeedCharacteristic),
        (DefenceModificators, template.DefenceCharacteristic),
        (XpRateModificators, template.XpRateCharacteristic),
    ];
}
