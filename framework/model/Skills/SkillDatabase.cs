namespace KorvaneGames.GameFramework.Skills;

/// <summary>Skills by id.</summary>
public sealed class SkillDatabase : Database<Skill>;
