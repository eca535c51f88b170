/*
 * Checks the numbers behind enemies and how they are shown. The theories feed the damage and
 * health properties directly with the made-up config Odd, whose uneven factors make each influence
 * visible in the result. The later tests go through a running game, to see that ability changes
 * reach new groups and that health bars and stars show the right state.
 */
using System.Reflection;
using Tamrik.HealthService;
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class EnemyStatsTests
{
    private static readonly EnemyConfig Odd = Bestiary.Sprout with
    {
        SinergyMultiplier = 0.4f,
        Upgrades = [new(0.5f, 0.5f), new(3, 0.8f)],
    };

    /// <summary>
    /// Base 10 with a level power of 0.5 gives 15. Two connections at 0.4 each take off 80 percent
    /// and leave 3; three would take off 120 percent, and the result stops at 0. A change of -0.2
    /// gives 12 and not 9, although it is added twice.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 15)]
    [InlineData(1, 0, 0, 15)]
    [InlineData(2, 0, 0, 12)]
    [InlineData(0, 2, 0, 3)]
    [InlineData(0, 3, 0, 0)]
    [InlineData(0, 0, -0.2f, 12)]
    [InlineData(0, 0, -1.5f, 0)]
    public void Damage_follows_level_synergies_and_abilities(int level, int connections, float change, float damage)
    {
        var changes = new DamagePercentProvider();
        var blunt = new DecreaseEnemyDamageAbilityConfig { Guid = "", Name = "", Percent = change };
        // The same config is added twice on purpose: it must count once.
        changes.Add(blunt);
        changes.Add(blunt);
        var played = new LevelConfig { EnemyPowerPercent = 0.5f, Stages = [] };
        var property = new EnemyDamageProperty(10, changes, Odd, played);
        property.SetConnections(connections);

        Assert.Equal(damage, property.GetDamage(level), 0.001f);
    }

    /// <summary>
    /// In the first row 10 raised by 0.25 is 12.5, which goes to the even 12 and not to 13.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 12)]
    [InlineData(2, 1, 8)]
    public void Health_is_rounded_to_even_and_refilled_by_a_new_level(float baseHealth, int level, int max)
    {
        var health = new EnemyHealthProperty(baseHealth, Odd.Upgrades, 0.25f, 0.5f);
        health.SetLevel(level);

        Assert.Equal((max, max), (health.MaxHealth, health.Amount));
    }

    [Fact]
    public void A_blunted_element_stays_blunted_for_later_groups()
    {
        var blunt = Ability<DecreaseEnemyDamageAbilityConfig>(config => config.Element == ElementType.FIRE);
        using Play game = Resume(new SaveFile());
        // Measured before the ability is taken, as the value to compare the later group with.
        float sharp = game.Resolve<EnemyProducer>().GetNewData(Groups.Get("flame-post"), 0).TotalDamage;

        game.Pick("spark-column", blunt).WinFight().Pick("flame-post", Harmless);

        Assert.Equal(sharp * (1 + blunt.Percent), game.GroupsInPlay[^1].Data.TotalDamage, 0.001f);
    }

    [Fact]
    public void A_groups_bar_sums_the_living_and_listens_once_however_many_fights_it_sees()
    {
        using Play game = Arranging(new SavedGroup("sprout-pair", 0, 0));
        EnemyGroup group = game.GroupAt(0, 0);
        HealthModel first = group.Enemies[0].Health;
        // A second fight starts with the same group, which would add a second listener if the bar
        // subscribed anew each time.
        game.WinFight().Pick("crab", Harmless).StartFight();

        first.SetHealth(0);

        // One of two equal enemies is dead, so half the bar is left and the text equals the full
        // health of the other one.
        Assert.Equal((0.5f, $"{first.MaxHealth}"), (group.GroupHealth.Slider.Value, group.GroupHealth.HealthText.Text));
        // An event declared without accessors keeps its delegate in a private field of the same
        // name, which reflection can read.
        var listeners = (Delegate)typeof(HealthModel)
            .GetField(nameof(first.OnDiedEvent), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(first)!;
        Assert.Single(listeners.GetInvocationList(), listener => listener.Target == group.GroupHealth);
    }

    [Fact]
    public void A_hero_or_a_group_that_lives_on_a_fraction_of_a_point_shows_1_and_some_of_its_bar()
    {
        using Play game = Arranging(new SavedGroup("sprout-pair", 0, 0)).StartFight();
        EnemyGroup group = game.GroupAt(0, 0);
        HealthBarWithText hero = game.Find<HealthBarWithText>();
        game.HeroHealth.SetHealth(0.4f);
        group.Enemies[0].Health.SetHealth(0);
        group.Enemies[1].Health.SetHealth(0.4f);

        foreach ((Slider slider, Label text) in new[] { (hero.Slider, hero.HealthText), GroupBar(group) })
        {
            Assert.Equal("1", text.Text);
            // At 0.4 health the true share of the bar would be too thin to see, so the fill keeps
            // at least half its height as width. At exactly 0 it has no width.
            Assert.True(slider.Fill.ScreenBox.Width >= slider.Fill.ScreenBox.Height / 2, $"{slider.Fill.ScreenBox}");
        }

        game.HeroHealth.SetHealth(0);
        Assert.Equal(("0", 0), (hero.HealthText.Text, hero.Slider.Fill.ScreenBox.Width));

        static (Slider, Label) GroupBar(EnemyGroup group) => (group.GroupHealth.Slider, group.GroupHealth.HealthText);
    }

    /// <summary>
    /// The states list the small stars first and the big one last, and a preview of -1 means none.
    /// Levels 0 to 2 light one to three small stars; from level 3 on the big star replaces them, so
    /// previewing 3 from level 2 hides all the small ones.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "Active Disabled Disabled Hided")]
    [InlineData(1, 2, "Active Active Preview Hided")]
    [InlineData(2, 3, "Hided Hided Hided Preview")]
    [InlineData(4, -1, "Hided Hided Hided Active")]
    public void Stars_show_the_level_and_the_one_a_merge_would_bring(int level, int preview, string states)
    {
        using var game = Driver.Sandbox();
        LevelStarDisplay stars = game.Scene.Add("stars").AddStars(1, 10);
        stars.SetLevel(level);
        stars.PreviewLevel(preview);

        Assert.Equal(states, string.Join(' ', stars.SmallStars.Append(stars.BigStar).Select(star => star.State)));
    }
}
