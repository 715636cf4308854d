/*
 * Adds a defence modifier and a surface name to the item template, while the sealed kinds add only
 * a type of their own, by which Database.GetAllItemsOfType can tell them apart.
 */
namespace KorvaneGames.GameFramework;

/// <summary>Something worn for defence.</summary>
public class Armor : Item
{
    [Designer] CharacteristicModificator defence = new();
    [Designer] string surfaceTypeName = "Metal";

    /// <summary>
    /// Worked out anew on each read, nested modifiers included.
    /// </summary>
    public float Defence => defence.Value;
    public CharacteristicModificator DefenceModificator => defence;
    public string SurfaceTypeName => surfaceTypeName;
}

[LocalizedClassName("Нагрудник")]
public sealed class Body : Armor;

[LocalizedClassName("Поножи")]
public sealed class Boots : Armor;

[LocalizedClassName("Наручи")]
public sealed class Gloves : Armor;

[LocalizedClassName("Шлем")]
public sealed class Helmet : Armor;

[LocalizedClassName("Щиты")]
public sealed class Shield : Armor;
