namespace KorvaneGames.Common.Events;

/// <summary>A designer event that carries an integer.</summary>
public sealed class IntEvent : DesignerEvent<int>;

/// <summary>A designer event that carries an unsigned integer.</summary>
public sealed class UnsignedIntEvent : DesignerEvent<uint>;
