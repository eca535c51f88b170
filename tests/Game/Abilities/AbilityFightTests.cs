/*
 * Plays real fights to check what the abilities do to enemies and hero, and that nothing of them
 * lingers once a fight ends. Some tests let a whole fight run and compare totals from Watch,
 * others steer single enemies through Slay and Acquire and read their state. Since damage comes
 * from a simulation, the comparisons use ratios with a margin and not exact amounts.
 */
using Tamrik.AttackService;
using static BRASK.Content.FireAbilities;
using static BRASK.Content.IceAbilities;
using static BRASK.Content.NatureAbilities;

namespace Tests.GameTests;

public sealed class AbilityFightTests
{
    private const float Patience = 60;

    private static readonly BaseAbilityConfig[] EveryFamily =
    [
        Sunburst, Kindling, HotCoals, ChainBlast, Sleet, Hailstorm, DeepFreeze, Hydroshock, LeafWave, Creepers, Pollen,
    ];

    /// <summary>
    /// The rows with "kindling sunburst" and "hot-coals sunburst" hold the same abilities on both
    /// sides and differ in order alone, so an ability must gain from what was acquired before it.
    /// </summary>
    [Theory]
    [InlineData("", "firecracker")]
    [InlineData("sunburst", "sunburst kindling")]
    [InlineData("kindling sunburst", "sunburst kindling")]
    [InlineData("hot-coals sunburst", "sunburst hot-coals")]
    [InlineData("", "ice-meteor")]
    [InlineData("", "hailstorm")]
    [InlineData("sleet deep-freeze", "sleet deep-freeze hydroshock")]
    public void An_ability_adds_damage_once_it_comes_after_what_it_feeds_on(string weaker, string stronger) =>
        Assert.InRange(Watch(stronger).Dealt / Watch(weaker).Dealt, 1.1f, 100);

    /// <summary>
    /// The ratio must show at least 3 percent less harm to the hero than in the same fight without
    /// the added abilities.
    /// </summary>
    [Theory]
    [InlineData("", "leaf-wave")]
    [InlineData("leaf-wave", "leaf-wave creepers")]
    [InlineData("leaf-wave", "leaf-wave pollen nightshade")]
    [InlineData("blizzard", "blizzard deep-freeze")]
    public void Pushing_slowing_weakening_and_freezing_spare_the_hero(string without, string with) =>
        Assert.InRange(Watch(with).Taken / Watch(without).Taken, 0, 0.97f);

    [Fact]
    public void An_enemy_that_is_pushed_from_the_barricade_walks_back_at_its_slowed_pace()
    {
        using Play game = Skirmish.Start([]).WithoutDeaths();
        Enemy enemy = game.Enemies()[0];
        // Leaves one enemy to follow, so that a later loss of health can be put down to it.
        foreach (Enemy other in game.Enemies().Skip(1))
            Slay(other);
        game.WaitUntil(() => !enemy.Movement.IsMove || enemy.WeaponView.HasTarget, Patience).Wait(2);

        // Acquired only now that the enemy has arrived, so losing its target means that it was
        // pushed away.
        Acquire(game, LeafWave, Creepers);
        game.WaitUntil(() => !enemy.WeaponView.HasTarget, Patience).Step(2);

        Assert.Equal(1 - Creepers.FreezePercent, enemy.Movement.Speed, 0.001f);
        game.Resolve<PlayerHandler>().SetActive(false);
        float health = game.HeroHealth.Amount;
        // The hero losing health again shows that the enemy has walked back and strikes.
        game.WaitUntil(() => game.HeroHealth.Amount < health, Patience);
    }

    [Fact]
    public void A_marked_enemy_heals_the_hero_only_by_dying_under_a_status()
    {
        using Play game = Skirmish.Start([LeafWave, Creepers, SweetSap]).WithoutDeaths();
        game.WaitUntil(() => game.Enemies().Count(HasStatus) >= 2, Patience);
        Enemy[] marked = [.. game.Enemies().Where(HasStatus)];
        // Makes room for healing, which could not show on a hero at full health.
        game.HeroHealth.Decrease(game.HeroHealth.MaxHealth / 2);
        float before = game.HeroHealth.HealthPercent;

        // Takes the status off the first enemy, so its death must heal nothing; the second keeps
        // its own and heals by exactly HealPercent.
        marked[0].Get<MonoSluggishness>()!.ToDefault();
        Slay(marked[0]);
        Assert.Equal(before, game.HeroHealth.HealthPercent);

        Slay(marked[1]);
        Assert.Equal(before + SweetSap.HealPercent, game.HeroHealth.HealthPercent, 0.0001f);
    }

    [Fact]
    public void The_hero_is_revived_once()
    {
        using Play game = Skirmish.Start([HeroAbilities.SecondWind]);

        game.HeroHealth.Decrease(game.HeroHealth.MaxHealth);
        Assert.Equal(HeroAbilities.SecondWind.HealthRecoverPercent, game.HeroHealth.HealthPercent, 0.0001f);
        Assert.True(game.IsIn<FightState>());

        // The same blow a second time must end the level, as the revival is used up.
        game.HeroHealth.Decrease(game.HeroHealth.MaxHealth);
        Assert.True(game.IsIn<LevelDefeatState>());
    }

    [Fact]
    public void After_a_victory_amid_every_effect_the_enemies_stand_whole_and_at_rest()
    {
        using Play game = AmidEveryEffect();
        foreach (Enemy enemy in game.Enemies())
            Slay(enemy);

        game.WaitUntil(() => !game.IsIn<FightState>());
        Assert.False(game.Shows<MonoIceMeteor>() || game.Shows<MonoFirePool>() || game.Shows<MonoPushWave>());
        // Places are noted after one second and compared after five more, without tolerance, so
        // even a slow drift left over from a push would fail.
        Vector3[] places = [.. game.Wait(1).FindAll<Enemy>().Select(enemy => enemy.Transform.Position)];
        game.Wait(5);

        Assert.Equal(places, game.FindAll<Enemy>().Select(enemy => enemy.Transform.Position));
        Assert.All(game.Enemies(), enemy => Assert.Equal(
            (1, false, false), (enemy.Health.HealthPercent, HasStatus(enemy), enemy.WeaponView.IsEnable)));

        // The next fight must begin at normal speed and with weapons on, so no slowing or freezing
        // may carry over from the last one.
        game.Pick("burr-row", AbilityCatalogue.Recovery).StartFight().Step(2);
        Assert.All(game.Enemies(), enemy => Assert.Equal((1, true), (enemy.Movement.Speed, enemy.WeaponView.IsEnable)));
    }

    [Fact]
    public void After_a_defeat_amid_every_effect_nothing_is_hurt_and_nobody_strikes()
    {
        using Play game = AmidEveryEffect();

        game.HeroHealth.Decrease(game.HeroHealth.MaxHealth);
        // Taken after the defeat, so any damage from pools, meteors or waves still at work would
        // raise the sum during the wait.
        float dealt = Dealt(game);
        game.Wait(6);

        Assert.Equal(dealt, Dealt(game));
        Assert.DoesNotContain(game.FindAll<WeaponView>(), weapon => weapon.IsEnable);
    }

    [Fact]
    public void Every_ability_can_be_acquired_and_all_fight_together()
    {
        using Play game = Play.From(new SaveFile()).EnterLevel();
        game.Pick("sprout-square", AbilityCatalogue.All[0]);

        // The first ability went in through Pick and comes again with the full catalogue, so
        // adding one twice has to work too.
        Acquire(game, [.. AbilityCatalogue.All]);

        Assert.Equal(1, game.Fight().Level.Stage);
    }

    /// <summary>
    /// Returns while the effects are showing at the same moment, which is why they share one
    /// condition. The caller owns the game and must dispose of it.
    /// </summary>
    private static Play AmidEveryEffect()
    {
        Play game = Skirmish.Start(EveryFamily).WithoutDeaths();
        game.WaitUntil(
            () => game.Shows<MonoIceMeteor>() && game.Shows<MonoFirePool>() && game.Shows<MonoPushWave>()
                && game.Enemies().Any(enemy => enemy.Get<IFreezable>()!.IsAffected),
            Patience);
        return game;
    }

    /// <summary>
    /// Runs a fight of 30 seconds with the named abilities, acquired in the order of the text.
    /// Single throws if a name matches no ability or several. Taken is the health missing at the
    /// end, so healing lowers it.
    /// </summary>
    private static (float Dealt, float Taken) Watch(string guids)
    {
        using Play game = Skirmish.Start(
        [
            .. guids.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(guid => AbilityCatalogue.All.Single(config => config.Guid == guid)),
        ]).WithoutDeaths();
        game.Wait(30);
        return (Dealt(game), game.HeroHealth.MaxHealth - game.HeroHealth.Amount);
    }

    /// <summary>
    /// Adds up the health now missing, so damage that was healed again doesn't count.
    /// </summary>
    private static float Dealt(Play game) => game.Enemies().Sum(enemy => enemy.Health.MaxHealth - enemy.Health.Amount);

    private static bool HasStatus(Enemy enemy) => enemy.Get<MonoAffectable>()!.IsAffected();

    private static void Slay(Enemy enemy) => enemy.Health.Decrease(enemy.Health.Amount);

    /// <summary>
    /// Adds straight to the provider, without going through a pick, and keeps the given order, on
    /// which some effects depend.
    /// </summary>
    private static void Acquire(Play game, params BaseAbilityConfig[] abilities) =>
        Array.ForEach(abilities, game.Resolve<PlayerAbilityProvider>().Add);
}
