namespace KorvaneGames;

// Experience and levels. The formulas go step by step in 32-bit floats: high levels depend on how these round.
public partial class CharacterTemplate
{
    public delegate void CharacterTemplateDelegate(CharacterTemplate template);

    const float xpGrowRate = 100;

    uint xp;

    public event CharacterTemplateDelegate? OnXpChanged;

    /// <summary>Raised once, however many levels were gained.</summary>
    public event CharacterTemplateDelegate? OnLevelUp;

    public uint Level { get; private set; }

    /// <summary>The level follows it, and a change of level refills the hit points.</summary>
    public uint XP
    {
        get => xp;
        set
        {
            uint before = Level, after = GetLevelFromXp(value);
            (xp, Level) = (value, after);
            if (after != before)
                ActualHitPoints = HitPoints;
            OnXpChanged?.Invoke(this);
            if (after > before)
                OnLevelUp?.Invoke(this);
        }
    }

    public static uint GetLevelFromXp(uint xp) => (uint)MathF.Max(0, (MathF.Sqrt(xp / xpGrowRate * 4 + 1) - 1) * 0.5f);

    public static uint GetXpToLevel(uint level) => (uint)(level * (level + 1) * xpGrowRate);

    public static uint GetXpForNextLevel(uint currentXp) => GetXpToLevel(GetLevelFromXp(currentXp) + 1);

    public float GetXpProgressNormalized()
    {
        uint low = GetXpToLevel(Level);
        return (float)(XP - low) / (GetXpForNextLevel(XP) - low);
    }

    /// <summary>Stops at 0 and at the largest experience.</summary>
    public void ChangeXpBy(int amount)
    {
        if (amount != 0)
            XP = uint.CreateSaturating(XP + (long)amount);
    }
}
