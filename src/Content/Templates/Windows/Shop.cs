/*
 * Builds the shelf of upgrades and returns the UpgradeGroup that holds its items. AddShop calls
 * AddItem once per upgrade, and AddItem lays out a card, stacks three button faces in its till and
 * hands the parts to the item's component, which is given the hero's config as well as its own.
 */
using Tamrik.Upgrades;

namespace BRASK.Content;

/// <summary>The three upgrades along the bottom of the menu. The whole of an item is its button.</summary>
public static class Shop
{
    /// <summary>
    /// From one item's middle to the next: items 330 wide leave gaps of 16, and the three span 2 *
    /// 346 + 330 = 1022 of the shelf's 1096.
    /// </summary>
    private const float Pitch = 346;

    private static readonly Color Shelf = Color.Hex(0x4A3273);

    public static UpgradeGroup AddShop(this SceneObject root)
    {
        // Its lower corners lie below the screen.
        SceneObject shop = root.AddBox("Shop", 0, -730, 1096, 600);
        shop.AddPanel(Shelf, borderScale: 1.2f);
        return shop.Add(new UpgradeGroup
        {
            Items =
            [
                AddItem<DamageUpgradeItem, DamageUpgrade>(shop, -Pitch, Upgrades.Damage, "Damage", Palette.Fire),
                AddItem<HealthUpgradeItem, HealthUpgrade>(shop, 0, Upgrades.Health, "Health", Palette.Danger),
                AddItem<RegenerationUpgradeItem, RegenerationUpgrade>(
                    shop, Pitch, Upgrades.Regeneration, "Recovery", Palette.Plant),
            ],
        });
    }

    /// <summary>
    /// Both type arguments must be spelled out by the caller, since no parameter mentions them;
    /// new() is what lets the item be created here.
    /// </summary>
    private static TItem AddItem<TItem, TUpgrade>(
        SceneObject shop, float x, BaseUpgradeConfig config, string name, Color tint)
        where TItem : HeroUpgradeItem<TUpgrade>, new()
        where TUpgrade : IUpgrade
    {
        // It stands on its pivot, from which the tutorial's hand is aimed.
        SceneObject item = shop.AddBox(name, x, -202, 330, 468);
        // With the pivot at the foot, -202 is the item's lower edge, and its top is at -202 + 468
        // = 266, under the shelf's top at 300.
        item.Rect.Pivot = new Vector2(0.5f, 0);
        Image paper = item.AddPanel(Palette.Paper);
        item.Add(new TutorialHighlightMarker { IsEnabled = false, CornerRadius = 38 });
        item.AddBox("Name", 0, 183, 290, 56).AddText(name, 39);
        item.AddPicture("ui/disc", 0, 76, 1.12f).Color = tint.WithAlpha(0.22f);
        // The name is also the caption and, in lower case, part of the picture's path: "Recovery"
        // needs icons/upgrade-recovery, so renaming an upgrade takes a picture to match.
        item.AddPicture($"icons/upgrade-{name.ToLowerInvariant()}", 0, 76, 0.95f);

        // The max state lies on top, since the one for a short purse may be active under it.
        SceneObject till = item.AddBox("Till", 0, -160, 286, 104);
        SceneObject available = AddFace(till, "gold");
        SceneObject tooDear = AddFace(till, "grey");
        SceneObject max = AddFace(till, "green");
        max.AddBox("Caption", 0, Ui.ButtonFace, 220, 60).AddTitle("MAX", 40);
        // A parent without size for the coin and the amount, so both can be switched as one. It
        // belongs to the till and not to a face, so it doesn't depend on which face is active.
        SceneObject price = till.AddBox("Price", 0, Ui.ButtonFace, 0, 0);
        price.AddPicture("ui/coin", -84, 0, 0.78f);

        return item.Add(new TItem
        {
            Config = config,
            PlayerConfig = Hero.Config,
            Button = item.AddPressable(new Button(paper) { DisabledTint = new Color(0.85f, 0.85f, 0.85f) }, 0.03f),
            LevelText = item.AddBox("Level", 0, -22, 280, 40).AddText("", 26, Ui.FadedInk),
            StatText = item.AddBox("Stat", 0, -70, 286, 50).AddText("", 32),
            GrowthColor = Color.Hex(0x2B9440),
            Price = price,
            PriceText = price.AddBox("Amount", 30, 0, 150, 60).AddTitle("", 42),
            NoMoneyColor = Ui.Warning,
            AvailableState = available,
            NonAvailableState = tooDear,
            MaxState = max,
        });
    }

    /// <summary>
    /// The look names the object and also picks its picture, so "gold" needs ui/button-gold.
    /// </summary>
    private static SceneObject AddFace(SceneObject till, string look) =>
        till.AddFill(look).AddPanel(Color.White, $"ui/button-{look}").Owner;
}
