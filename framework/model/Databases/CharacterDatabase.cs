namespace KorvaneGames.GameFramework;

/// <summary>Character templates by id.</summary>
public sealed class CharacterDatabase : Database<CharacterTemplate>;
