/*
 * Builds the main menu as one template: a scene for each world, the purse, the enemy power pill,
 * the play button, the world bar and the shop. The root lambda lays out the fixed parts, then
 * passes those that change to MainMenuWindow, with empty texts for it to fill. AddLocation and
 * AddFigure compose a world's island.
 */
using Tamrik.Finances;
using Tamrik.Viewports;

namespace BRASK.Content;

/// <summary>The main menu: the world on its floating island, the purse, the play button and the shop.</summary>
public static class MenuWindows
{
    public static readonly Template<MainMenuWindow> Main = new("MainMenuWindow", root =>
    {
        root.AddWindowCanvas(DrawOrders.Hud);
        string[] natives = ["sprout", "droplet", "flame"];
        // Zip pairs by position and stops at the shorter list, so a world without an enemy at the
        // same index in natives gets no location.
        SceneObject[] locations = [.. Worlds.Looks.Zip(natives, (world, enemy) => AddLocation(root, world, enemy))];
        AddPurse(root.AddBox("Purse", -340, 876, 300, 84));

        SceneObject power = root.AddBox("EnemyPower", 0, 615, 560, 72);
        power.AddPill(Palette.Ink.WithAlpha(0.8f));
        power.AddBox("Caption", -70, 0, 340, 60).AddText("Enemy power", 33, Color.White);

        ButtonBehaviour play = root.AddBox("Play", 0, -290, 580, 176).AddButton("green", borderScale: 1.25f);
        play.Owner.Add(new TutorialHighlightMarker { IsEnabled = false, CornerRadius = 46 });

        // The initializer runs before Add, so the children made in it exist by the time the window
        // joins the root.
        return root.Add(new MainMenuWindow
        {
            Locations = locations,
            LocationName = root.AddBox("World", 0, 725, 940, 110).AddTitle("", 80),
            EnemyPowerBoost = power.AddBox("Boost", 176, 0, 150, 60).AddText("", 36, Palette.Gold),
            ProgressBar = root.AddWorldBar(y: -125),
            StartButton = play,
            PlayButtonText = play.AddCaption("", 72),
            UpgradeGroup = root.AddShop(),
        });
    });

    private static SceneObject AddLocation(SceneObject root, string world, string enemy)
    {
        SceneObject location = root.AddFill(world);
        location.AddPicture($"worlds/{world}-sky");

        // A box without size that carries the island, the shadows and the figures, so they bob
        // together while the sky stays still.
        SceneObject island = location.AddBox("Island", 0, 215, 0, 0).Bobbing(16, 2.4f);
        island.AddPicture($"worlds/{world}-island");

        const float HeroScale = 1.3f;
        SceneObject hero = AddFigure(island, "hero", x: -85, HeroScale, feet: 66).Breathing(0.035f, 1.3f);
        // A child of the hero, so it breathes along and bobs besides. Offsets are art pixels times
        // the scale: 54 * 1.3 = 70.2 across and (66 - 18) * 1.3 = 62.4 up, which is 18 art pixels
        // below the body's pivot.
        hero.AddPicture("units/hero-staff", 54 * HeroScale, (66 - 18) * HeroScale, HeroScale).Owner.Bobbing(6, 1.3f);
        AddFigure(island, enemy, x: 125, scale: 1.15f, feet: 52).Breathing(0.09f, 0.55f);
        return location;
    }

    /// <summary>The figure's origin is at its feet, so that they stay on the ground while it breathes.</summary>
    /// <param name="feet">Art pixels from the picture's pivot down to them.</param>
    private static SceneObject AddFigure(SceneObject island, string unit, float x, float scale, float feet)
    {
        const float Ground = -18;
        // The shadow hangs on the island and not on the figure, so breathing doesn't deform it.
        island.AddPicture("units/shadow", x, Ground, scale);
        SceneObject figure = island.AddBox(unit, x, Ground, 0, 0);
        figure.AddPicture($"units/{unit}", 0, feet * scale, scale);
        return figure;
    }

    private static void AddPurse(SceneObject purse)
    {
        purse.AddPill(Palette.Ink.WithAlpha(0.8f));
        purse.AddPicture("ui/coin", -116, 0, 1.3f);
        Label balance = purse.AddBox("Balance", 32, 0, 180, 70).AddText("", 46, Color.White);
        balance.Owner.Add(new FinanceText { MoneyType = MoneyType.SOFT_MONEY_COIN, Text = balance });
    }
}
