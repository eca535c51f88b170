namespace BRASK.Cards;

/// <summary>A card's rarity is also the level of the group that it brings.</summary>
public enum RarityEnum
{
    COMMON = 0,
    RARE = 1,
    EPIC = 2,
    LEGENDARY = 3,
}
