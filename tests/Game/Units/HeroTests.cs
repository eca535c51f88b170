/*
 * Checks that the hero's wind-up animation starts in the very frame after the weapon is switched
 * on with an enemy in reach.
 */
using Tamrik.AttackService;

namespace Tests.GameTests;

public sealed class HeroTests
{
    [Fact]
    public void A_hero_switched_on_in_reach_of_an_enemy_shows_the_wind_up_that_begins_at_once()
    {
        using Play game = Skirmish.Start([]).WithoutDeaths();
        Player hero = game.Find<Player>();
        WeaponView weapon = hero.GetImplementation<WeaponView>()!;
        Animator animator = hero.Owner.FindAll<Animator>().Single();
        game.WaitUntil(() => weapon.HasTarget, 5, "an enemy in reach");

        weapon.SetEnable(false);
        // The animator has to be back in Idle first, or a wind-up left from before would pass for
        // the new one.
        game.Wait(0.5f);
        Assert.Equal("Idle", animator.State.Name);

        weapon.SetEnable(true);
        game.Step();
        Assert.Equal("WindUp", animator.State.Name);
    }
}
