namespace KorvaneGames.Common.Events;

/// <summary>A designer event that passes a whole number.</summary>
public sealed class IntEvent : DesignerEvent<int>;

/// <summary>A designer event that passes a switch.</summary>
public sealed class BoolEvent : DesignerEvent<bool>;

/// <summary>A designer event that passes a whole number without a sign.</summary>
public sealed class UnsignedIntEvent : DesignerEvent<uint>;
