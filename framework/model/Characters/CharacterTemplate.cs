/*
 * Combines designer-set characteristics with growth by Level, which follows from XP.
 * setupModificators sets the rules of each characteristic on construction and again after loading;
 * Initialize then copies the designer bases into use, and Update runs modifiers and regeneration
 * each frame. The float properties give the final numbers, while the Characteristic properties
 * expose the objects on which modifiers are registered. Current health is a characteristic of its
 * own, capped by HitPoints whenever ActualHitPoints is assigned.
 */
using KorvaneGames.GameFramework;

namespace KorvaneGames;

/// <summary>A character's name, characteristics and inventory. Its owner makes a copy, initialises it and updates it.</summary>
public partial class CharacterTemplate : DatabaseRecord
{
    [Designer] int id;
    [Designer] string characterName = "Unknown character";

    [Designer] Characteristic hitPoints = new();
    [Designer] Characteristic hitPointsRegenerationSpeed = new();
    [Designer] Characteristic damage = new();
    [Designer] Characteristic attackSpeed = new();
    [Designer] Characteristic defence = new();
    [Designer] Characteristic walkingSpeed = new();
    [Designer] Characteristic xpRate = new();
    [Designer] Characteristic critChance = new();

    // Growth per level, as a share of the base.
    [Designer] float hitPointsCoefficient = 0.1f;
    [Designer] float hitPointRegenSpeedCoefficient = 0.1f;
    [Designer] float damageCoefficient = 0.1f;
    [Designer] float attackSpeedCoefficient = 0.1f;
    [Designer] float defenceCoefficient = 0.1f;
    [Designer] float walkingSpeedCoefficient = 0.1f;

    [Designer] bool enableUpdateStats = true;

    readonly Characteristic actualHitPoints = new();

    public CharacterTemplate() => setupModificators();

    public override int Id { get => id; set => id = value; }
    public string CharacterName { get => characterName; set => characterName = value; }
    public Inventory Inventory { get; } = new();
    public bool IsInitialized { get; set; }
    public bool EnableHitPointsRegeneration { get; set; } = true;

    public Characteristic HitPointsCharacteristic => hitPoints;
    public Characteristic HitPointsRegenerationSpeedCharacteristic => hitPointsRegenerationSpeed;
    public Characteristic DamageCharacteristic => damage;
    public Characteristic AttackSpeedCharacteristic => attackSpeed;
    public Characteristic WalkingSpeedCharacteristic => walkingSpeed;
    public Characteristic DefenceCharacteristic => defence;
    public Characteristic XpRateCharacteristic => xpRate;
    public Characteristic CritChanceCharacteristic => critChance;
    public Characteristic ActualHitPointsCharacteristic => actualHitPoints;

    /// <summary>
    /// Health grows faster than the level: base 100, coefficient 0.1 and level 10 give a growth of
    /// 100, raised to about 158, so 258 in all. At level 0 nothing is added.
    /// </summary>
    public float HitPoints => hitPoints.Value + MathF.Pow(growth(hitPoints, hitPointsCoefficient), 1.1f);
    public float HitPointsRegenerationSpeed => grown(hitPointsRegenerationSpeed, hitPointRegenSpeedCoefficient);
    public float Damage => grown(damage, damageCoefficient);
    public float AttackSpeed => grown(attackSpeed, attackSpeedCoefficient);
    public float WalkingSpeed => grown(walkingSpeed, walkingSpeedCoefficient);
    public float Defence => grown(defence, defenceCoefficient);
    public float XpRate => xpRate.Value;
    public float CritChance => critChance.Value;

    public float ActualHitPoints
    {
        get => actualHitPoints.Value;
        // Only the top is bounded: with HitPoints at 100, 120 is stored as 100, while a value
        // below 0 is stored as it is.
        set => actualHitPoints.Value = Math.Clamp(value, float.MinValue, HitPoints);
    }

    /// <summary>
    /// Built anew on each call, because loading replaces the characteristics and a stored array
    /// would keep the old ones. A new characteristic belongs here and in the list in Update.
    /// </summary>
    Characteristic[] All =>
        [hitPoints, hitPointsRegenerationSpeed, damage, attackSpeed, defence, walkingSpeed, actualHitPoints, xpRate, critChance];

    public override string ToString() => characterName;

    /// <summary>
    /// Until this runs the bases are 0, so growth is 0 as well. Running it again puts the bases
    /// back, current health included, but leaves registered modifiers in place.
    /// </summary>
    public virtual void Initialize()
    {
        foreach (var characteristic in All)
            characteristic.Init();
        IsInitialized = true;
    }

    /// <summary>
    /// Removes instant modifiers only. Those that work over time go on, and bases already changed
    /// by them stay changed.
    /// </summary>
    public virtual void ResetCharacteristics()
    {
        foreach (var characteristic in All)
            characteristic.ClearAllModificators();
    }

    public virtual void Update()
    {
        // Switched off, this also stops modifiers from expiring, not just regeneration.
        if (!enableUpdateStats)
            return;

        ReadOnlySpan<Characteristic> inOrder =
        [
            damage, hitPoints, defence, hitPointsRegenerationSpeed, attackSpeed, walkingSpeed,
            actualHitPoints, xpRate, critChance,
        ];
        foreach (var characteristic in inOrder)
            characteristic.Update();
        // Comes after the modifiers, so the assignment caps health against this frame's HitPoints.
        if (EnableHitPointsRegeneration)
            ActualHitPoints += HitPointsRegenerationSpeed * Time.Delta;
    }

    // Designer data and copying bring new characteristics, which hold nothing but their base.
    protected override void OnLoaded() => setupModificators();

    /// <summary>
    /// The constructor calls this, so an override runs before the body of its own class's
    /// constructor.
    /// </summary>
    protected virtual void setupModificators()
    {
        // An instant modifier cannot bring health to 0: 5 with -8 added reads 0.01, not -3.
        foreach (var health in new[] { hitPoints, actualHitPoints })
            (health.resetWhenModifiedToZero, health.resetValue) = (true, 0.01f);
        // False lets instant modifiers act on a base of 0: a critChance of 0 with 5 added reads 5,
        // where true would leave it at 0.
        foreach (var alwaysModified in new[] { hitPoints, actualHitPoints, xpRate, attackSpeed, critChance })
            alwaysModified.applyModificatorsWhenBaseIsLessOrEqualZero = false;
        // Damage 5 with 8 taken off reads 0, not -3; growth is added after this clamp.
        foreach (var neverNegative in new[] { damage, attackSpeed, critChance })
            (neverNegative.clampMinimum, neverNegative.minValue) = (true, 0);
        // The other characteristics refuse modifiers that work over time and log an error.
        actualHitPoints.AllowTimeModificators = defence.AllowTimeModificators = true;

        // These two bounds count only once their clamps are switched on.
        xpRate.minValue = 0;
        critChance.maxValue = 95;
    }

    float growth(Characteristic characteristic, float coefficient) => coefficient * (characteristic.BaseValue * Level);

    /// <summary>
    /// Growth uses the unmodified base and is added last, so multipliers do not scale it: base 20,
    /// doubled, at level 5 with 0.1 gives 40 + 10 = 50.
    /// </summary>
    float grown(Characteristic characteristic, float coefficient) => characteristic.Value + growth(characteristic, coefficient);
}
