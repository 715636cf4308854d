namespace KorvaneGames.Common.Events;

/// <summary>A designer event that passes a whole number.</summary>
public sealed class IntEvent : DesignerEvent<int>;

/// <summary>A designer event that passes a switch.</summary>
public sealed class BoolEvent : DesignerEvent<bool>;
