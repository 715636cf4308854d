namespace KorvaneGames;

/// <summary>A notification that passes nothing.</summary>
public delegate void KG_VoidDelegate();
