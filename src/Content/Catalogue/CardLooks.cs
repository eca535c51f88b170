/*
 * Makes one card config for each of four rarities through Look, which takes the backdrop from the
 * rarity's palette colour and uses the lighter one three times: at 35% opacity and at full
 * strength in the background, and as the card's colour.
 */
namespace BRASK.Content;

/// <summary>How a card of each rarity is dressed.</summary>
public static class CardLooks
{
    public static readonly CardConfig[] All =
    [
        Look(RarityEnum.COMMON, "COMMON", Palette.Common, light: Color.Hex(0xF2F6FF)),
        Look(RarityEnum.RARE, "RARE", Palette.Rare, light: Color.Hex(0xBDEBFF)),
        Look(RarityEnum.EPIC, "EPIC", Palette.Epic, light: Color.Hex(0xF5CCFF)),
        Look(RarityEnum.LEGENDARY, "LEGENDARY", Palette.Legendary, light: Color.Hex(0xFFF2A0)),
    ];

    private static CardConfig Look(RarityEnum rarity, string name, Color color, Color light) => new()
    {
        Rarity = rarity,
        RarityName = name,
        Background = new CardConfig.BackgroundColor(color, light.WithAlpha(0.35f), light),
        Color = light,
    };
}
