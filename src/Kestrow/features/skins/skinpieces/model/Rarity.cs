namespace SkinPieces.Model;

/// <summary>Rarity of a skin collected in pieces; it sets the pieces needed and the conversion threshold.</summary>
public enum Rarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
}
