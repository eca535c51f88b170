/*
 * Drives the main menu through a running game: buying upgrades, showing an upgrade item, and
 * starting the next world. A test begins with Play.From and a hand-made save, finds live
 * components in the scene, clicks them and reads back their texts and states. Persistence is
 * checked by restarting the same game and waiting for the menu, so what is read afterwards has
 * been through the save.
 */
using Tamrik.Finances;
using Tamrik.Scenes;
using Tamrik.Upgrades;

namespace Tests.GameTests;

public sealed class MenuTests
{
    [Fact]
    public void A_purchase_takes_the_coins_refreshes_the_whole_shop_and_is_saved()
    {
        int price = Upgrades.Damage.Levels[1].Price;
        // The coins cover either upgrade but are one short of both, so buying damage leaves the
        // health price minus 1.
        using var game = Play.From(new SaveFile { Coins = price + Upgrades.Health.Levels[1].Price - 1 });
        var damage = game.Find<DamageUpgradeItem>();
        var health = game.Find<HealthUpgradeItem>();
        int left = game.Coins - price;
        // Health has to be affordable first, or its unavailable state after the purchase would
        // prove nothing about a refresh.
        Assert.True(health.AvailableState.IsActive);

        game.Click(damage).Wait(0.4f).Click(health);

        Assert.Equal(("LVL 2", "LVL 1"), (damage.LevelText.Text, health.LevelText.Text));
        Assert.Equal((false, true), (health.AvailableState.IsActive, health.NonAvailableState.IsActive));
        Assert.Equal(health.NoMoneyColor, health.PriceText.Color);
        Assert.Equal($"{left}", game.Find<FinanceText>().Text.Text);

        game.Restart().WaitForScene("mainMenu");
        Assert.Equal(("LVL 2", left), (game.Find<DamageUpgradeItem>().LevelText.Text, game.Coins));
    }

    [Fact]
    public void A_purchase_that_cannot_be_written_stands_and_goes_out_with_the_next_save()
    {
        using var game = Play.From(new SaveFile { Coins = 1000 });
        game.IsExpectedError = error => error.StartsWith("The game could not be saved");
        game.Host.Disk.Fails = _ => true;
        game.Click(game.Find<DamageUpgradeItem>());
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Error);

        game.Host.Disk.Fails = _ => false;
        // Only health is bought here, yet damage is checked after the restart: the save that
        // succeeds must also carry the level whose own save failed.
        game.Click(game.Find<HealthUpgradeItem>()).Restart().WaitForScene("mainMenu");
        Assert.Equal("LVL 2", game.Find<DamageUpgradeItem>().LevelText.Text);
    }

    [Theory]
    [InlineData(0, "100%<color=#00FF00>+15%</color>")]
    [InlineData(1, "115%<color=#00FF00>+2.5%</color>")]
    [InlineData(3, "130%")]
    [InlineData(5, "155%")]
    public void An_item_shows_the_sum_so_far_and_a_clean_growth_until_the_maximum(int level, string stat)
    {
        // Growths add up: level 3 gives 100 + 15 + 2.5 + 12.5 = 130%. Level 5 lies past the last
        // entry and repeats its growth twice, 130 + 2 * 12.5 = 155%.
        var config = new DamageUpgradeConfig
        {
            Id = "damage",
            Levels = [new(0, 0), new(0.15f, 10), new(0.025f, 20), new(0.125f, 30)],
        };
        IUpgrade upgrade = config.GetUpgrade();
        upgrade.SetLevel(level);
        using var game = Play.From(new SaveFile());
        var item = game.Find<DamageUpgradeItem>();

        item.Init(upgrade, _ => true, onClick: null);

        // 00FF00 in the expected text only marks the place of the item's own growth colour; the
        // rows at the maximum have no growth part to replace.
        Assert.Equal(stat.Replace("00FF00", item.GrowthColor.ToHex()), item.StatText.Text);
        Assert.Equal((level >= 3, level < 3), (item.MaxState.IsActive, item.Price.IsActive));
    }

    [Fact]
    public void The_menu_shows_the_next_world_and_its_play_button_acts_once()
    {
        using var game = Play.From(new SaveFile { World = 1 });
        MainMenuWindow menu = game.Menu;
        int loads = 0;
        game.Resolve<ILoadingHandler>().OnStartedEvent += () => loads++;
        // World counts from 0, so 1 lights the middle of the three locations.
        Assert.Equal([false, true, false], menu.Locations.Select(location => location.IsActive));
        Assert.Equal((Worlds.All[1].Name, "Start"), (menu.LocationName.Text, menu.PlayButtonText.Text));

        // The second click must not depend on the repeat guard, nor on the loading screen being in the way.
        game.Click(menu.StartButton);
        menu.Init();
        game.Click(menu.StartButton).WaitForScene("gameplay");

        Assert.Equal(1, loads);
        LoadingScreenView screen = game.Find<LoadingScreenView>();
        Assert.True(screen.IsShowed);
        // The gameplay scene is reached while the loading screen is still up, with its bar part
        // way.
        Assert.InRange(screen.Slider!.Value, 0.2f, 0.9f);
    }
}
