namespace Vantor;

/// <summary>What kind of item it is, and so what Use and Drop do with it.</summary>
public enum ItemType
{
    Normal = 0,
    Heal = 1,
    ItemPart = 2,
    Weapon = 3,
    Bullets = 4,
    Light = 5,
}
