/*
 * Buys one level through the provider's upgrade and checks that the new level lands in the shared
 * UpgradeData, while a level at or past the last stays as it was saved.
 */
using Tamrik.Upgrades;

namespace Tests.KitTests;

public sealed class UpgradeTests
{
    [Theory]
    [InlineData(0, 100, 1, false)]
    [InlineData(1, 250, 2, true)]
    [InlineData(2, 250, 2, true)]
    [InlineData(9, 250, 9, true)]
    public void A_bought_level_goes_into_the_record_unless_the_last_is_reached(
        int saved, int price, int savedAfter, bool isMaxAfter)
    {
        // Three levels have the indices 0 to 2: a saved 0 pays 100 and becomes 1, while a saved 9
        // still reads the last price, 250, and stays 9.
        var config = new Config { Id = "luck", Levels = [new(0), new(100), new(250)] };
        var data = new UpgradeData();
        data.Set("luck", saved);
        var upgrades = new Dictionary<BaseUpgradeConfig, IUpgrade> { [config] = config.GetUpgrade() };
        IUpgrade upgrade = new UpgradeProvider(data, upgrades).GetUpgrade(config);

        Assert.Equal(price, upgrade.Next().Price);
        upgrade.LevelUp();

        Assert.Equal((savedAfter, isMaxAfter), (data.GetOrCreate("luck"), upgrade.IsMax));
    }

    private sealed record Step(int Price) : IUpgradeLevel;

    private sealed class Config : UpgradeConfig<Step>
    {
        public override IUpgrade GetUpgrade() => new Luck(this);
    }

    private sealed class Luck(Config config) : Upgrade<Step, int>(config)
    {
        public override int Calculate(int level) => level;
    }
}
