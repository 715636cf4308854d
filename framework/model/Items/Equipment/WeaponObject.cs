namespace KorvaneGames.GameFramework;

public interface IWeaponObject
{
    Transform? MuzzleFlashPosition { get; }
}

/// <summary>A weapon as it stands in a scene.</summary>
public sealed class WeaponObject : Component, IWeaponObject
{
    [Designer] Transform? muzzleFlashPosition;

    public Transform? MuzzleFlashPosition => muzzleFlashPosition;
}
