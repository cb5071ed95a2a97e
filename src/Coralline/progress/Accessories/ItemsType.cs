namespace Coralline.Progress;

/// <summary>The kinds of accessory. The member's name is the word that ends the accessory's saved keys.</summary>
public enum ItemsType
{
    none = 0,
    Crown = 1,
    Glasses = 2,
    Necklace = 3,
    Bracelets = 4,
}
