/*
 * Extends the item template with attack settings, which are set in the designer and only read
 * through the properties here. Damage and attack speed are kept as modifiers, so other modifiers
 * can be nested in them.
 */
namespace KorvaneGames.GameFramework;

public enum WeaponTypes { Melee, Range }

/// <summary>Something held to attack with.</summary>
[LocalizedClassName("Оружие")]
public class Weapon : Item
{
    // Main (Weapon)
    [Designer] float _attackRange = 1;
    [Designer] CharacteristicModificator damageModificator = new(0) { Operator = ModificatorOperators.MULTIPLY_BASE };
    /// <summary>
    /// As a factor, 1 leaves the amount it multiplies unchanged.
    /// </summary>
    [Designer] CharacteristicModificator attackSpeedModificator = new(1) { Operator = ModificatorOperators.MULTIPLY_BASE };
    [Designer] WeaponTypes type;

    // Other settings (Weapon)
    [Designer] string surfaceTypeName = "Metal";
    [Designer] SceneObject? projectilePrefab;
    [Designer] float damageForceMultiplier = 1;
    [Designer] public ModificatorGroup HitModificators = new();
    [Designer] float rangeAttackThrowTime;
    [Designer] bool useUniqueNetworkIDForProjectiles;

    public float AttackRange => _attackRange;
    public CharacteristicModificator DamageModificator => damageModificator;
    /// <summary>
    /// An amount of 10 with nested modifiers of base 2, add 5 and actual 3 reads as (10 * 2 + 5) *
    /// 3 = 75.
    /// </summary>
    public float Damage => damageModificator.Value;
    public CharacteristicModificator AttackSpeedModificator => attackSpeedModificator;
    public WeaponTypes Type => type;
    public string SurfaceTypeName => surfaceTypeName;
    public SceneObject? ProjectilePrefab => projectilePrefab;
    public float DamageForceMultiplier => damageForceMultiplier;
    public float RangeAttackThrowTime => rangeAttackThrowTime;
    public bool UseUniqueNetworkIDForProjectiles => useUniqueNetworkIDForProjectiles;

    /// <summary>
    /// Does nothing itself, but ItemInstance.Use still raises OnItemUse afterwards.
    /// </summary>
    public override void Use() { }
}
