/*
 * Plays whole hits against units in an Arena and compares health, statuses and visible effects
 * with the numbers in Sure, which the arena's hero doubles. Units stand one apart, so a radius of
 * 1 reaches the direct neighbour but not the next unit. Some tests let every effect run out;
 * others cut in while a meteor, pool or burn is still active, by a death or by ending the fight.
 */
using Tamrik.Explosions;

namespace Tests.GameTests;

public sealed class HitAbilityTests
{
    /// <summary>
    /// Explosion costs 5 x 2 = 10, and a burn adds three ticks of 1 x 2, giving 16. Burn and pool
    /// feed only on an explosion owned before them, so reversed orders stay at 10 and a meteor
    /// stays at 14. Rain picks two targets, which leaves the third unit unharmed, and hydroshock
    /// needs a frozen unit.
    /// </summary>
    [Theory]
    [InlineData("explosion", 10, 10, 0)]
    [InlineData("explosion burn", 16, 16, 0)]
    [InlineData("burn explosion", 10, 10, 0)]
    [InlineData("explosion pool", 18, 18, 0)]
    [InlineData("pool cascade explosion", 10, 10, 0)]
    [InlineData("meteor", 14, 0, 0)]
    [InlineData("meteor burn pool", 14, 0, 0)]
    [InlineData("rain", 14, 14, 0)]
    [InlineData("hydroshock", 0, 0, 0)]
    public void One_hit_costs_what_the_abilities_say_in_their_owned_order(
        string owned, float ofTarget, float ofNeighbour, float ofNext)
    {
        using var arena = new Arena(Sure.Named(owned));
        Arena.Unit[] units = [arena.Add(0), arena.Add(1), arena.Add(2)];

        // Six seconds outlast the longest chain, a pool of 2 seconds followed by a burn of 2.5, so
        // the checks below see the final state.
        arena.Hit(units[0]).Wait(6);

        Assert.Equal([ofTarget, ofNeighbour, ofNext], units.Select(unit => unit.Lost));
        Assert.DoesNotContain(units, unit => unit.HasStatus);
        Assert.Equal(0, arena.Showing<MonoExplosion>() + arena.Showing<MonoFirePool>());
        Assert.Equal(0, arena.Showing<MonoIceMeteor>());
    }

    [Fact]
    public void Nothing_feeds_on_an_explosion_that_missed_its_chance()
    {
        // With a chance of 0 the explosion does not happen, and the burn and pool owned after it
        // must then stay idle too.
        var dud = new ExplosionAbilityConfig { Guid = "dud", Chance = 0, Damage = 5, Radius = 1 };
        using var arena = new Arena(dud, Sure.Burn, Sure.Pool);
        Arena.Unit unit = arena.Add(0);

        arena.Hit(unit).Wait(1);

        Assert.Equal(0, unit.Lost);
    }

    [Theory]
    [InlineData("explosion burn cascade", 2, 12)]
    [InlineData("explosion cascade", 0, 0)]
    public void Followed_units_that_die_burning_blow_up_in_a_chain(string owned, int blasts, float lostByOutsider)
    {
        using var arena = new Arena(Sure.Named(owned));
        (Arena.Unit first, Arena.Unit second, Arena.Unit outsider) = (arena.Add(0), arena.Add(1, 20), arena.Add(2));
        // Leaves the second unit at most 10 of its 20 health, so that the blast from the first
        // one's death kills it and sets off the next.
        arena.Hit(first);

        first.Health.Decrease(100);

        Assert.Equal(blasts, arena.Showing<CascadeExplosion>());
        Assert.Equal(blasts, arena.Showing<MonoFirePool>());
        Assert.Equal(blasts == 0, second.Health.IsAlive);
        // The outsider is reached by the second blast alone: 10 for the blast and 2 for a burn
        // tick make 12. The upper bound leaves room for further burning, and for 0 it demands
        // exactly 0.
        Assert.InRange(outsider.Lost, lostByOutsider, lostByOutsider * 1.5f);
    }

    [Fact]
    public void A_meteor_spares_the_dead_and_freezes_the_living_for_a_hydroshock()
    {
        using var arena = new Arena(Sure.Named("meteor freeze hydroshock"));
        (Arena.Unit target, Arena.Unit neighbour, Arena.Unit doomed) = (arena.Add(0), arena.Add(1), arena.Add(4));

        // The unit dies while its meteor is still on the way, so the meteor must vanish instead of
        // landing.
        arena.Hit(doomed);
        doomed.Health.Decrease(100);
        arena.Game.Step(2);
        Assert.Equal(0, arena.Showing<MonoIceMeteor>());

        arena.Hit(target).WaitUntil(() => target.HasStatus);
        Assert.Equal(0, neighbour.Lost);
        // The first meteor has just frozen the target, so this second hit triggers the hydroshock,
        // whose 3 x 2 = 6 also reaches the neighbour.
        arena.Hit(target).Step(2);
        Assert.Equal(6, neighbour.Lost);
    }

    [Fact]
    public void A_wave_pushes_those_in_its_circle_away_from_the_hit()
    {
        using var arena = new Arena(Sure.Wave, Sure.Sluggishness);
        (Arena.Unit target, Arena.Unit left, Arena.Unit outside) = (arena.Add(0), arena.Add(-1), arena.Add(2));

        arena.Hit(target).Wait(1);

        // The hit lies just below the target and to the right of the left unit, so one moves up
        // and the other further left, each by about 0.9.
        Assert.Equal(0.9f, target.Position.Y, 0.05f);
        Assert.Equal(-1.9f, left.Position.X, 0.05f);
        Assert.Equal(new Vector2(2, 0), outside.Position);
        Assert.Equal([true, true, false], [target.HasStatus, left.HasStatus, outside.HasStatus]);
    }

    /// <summary>
    /// The delays pick the moment of the cut: at 0.1 the pool still burns, at 2.2 it has ended but
    /// its burn has not, and at 0 the meteor is still in the air.
    /// </summary>
    [Theory]
    [InlineData("explosion burn", 0.1f)]
    [InlineData("explosion pool", 0.1f)]
    [InlineData("explosion pool", 2.2f)]
    [InlineData("meteor freeze", 0)]
    [InlineData("rain freeze", 0.2f)]
    [InlineData("meteor freeze hydroshock", 0)]
    public void Nothing_acts_after_the_fight(string owned, float secondsAfterTheHit)
    {
        using var arena = new Arena(Sure.Named(owned));
        Arena.Unit unit = arena.Add(0);
        // A hydroshock needs a frozen unit, so an extra hit comes first and its freeze is awaited.
        if (owned.Contains("hydroshock"))
            arena.Hit(unit).WaitUntil(() => unit.HasStatus);
        arena.Hit(unit).Wait(secondsAfterTheHit);

        arena.EndFight();
        float lost = unit.Lost;

        Assert.Equal(0, arena.Showing<MonoFirePool>() + arena.Showing<MonoIceMeteor>());
        arena.Game.Wait(5);
        Assert.Equal(lost, unit.Lost);
    }

    [Fact]
    public void A_cascade_whose_own_blast_ends_the_fight_leaves_no_fire()
    {
        using var arena = new Arena(Sure.Named("explosion burn cascade"));
        (Arena.Unit first, Arena.Unit survivor, Arena.Unit last) = (arena.Add(0), arena.Add(-1), arena.Add(1, 20));
        arena.Hit(first);
        // Ends the fight from inside the blast: the first death harms the last unit, whose own
        // death releases the abilities before the cascade has finished. Nothing may be lit after
        // that.
        last.Health.OnBeforeDieEvent += arena.EndFight;

        first.Health.Decrease(100);

        Assert.False(last.Health.IsAlive || survivor.HasStatus);
        Assert.Equal(0, arena.Showing<MonoFirePool>());
    }

    /// <summary>
    /// NaN has its own row because every ordered comparison with it is false, so a plain test for
    /// zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void A_burn_that_would_never_end_is_rejected(float interval)
    {
        Exception error = Assert.Throws<ArgumentOutOfRangeException>(
            () => new BurnAbilityConfig { Guid = "endless", TickInterval = interval });

        Assert.Contains("tick interval must be positive", error.Message);
    }
}
