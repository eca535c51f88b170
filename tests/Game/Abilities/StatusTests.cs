/*
 * Puts statuses straight onto one walking, armed unit, with no abilities involved, and checks how
 * they slow it, disarm it and end. xUnit creates the class anew for each case, so the arena and
 * unit are not shared between tests.
 */
using Tamrik.AttackService;
using Tamrik.Movement;

namespace Tests.GameTests;

public sealed class StatusTests : IDisposable
{
    private readonly Arena _arena = new();
    private readonly Arena.Unit _unit;

    public StatusTests()
    {
        _unit = _arena.Add(0);
        // A top speed of 1 makes Speed read as the share that is left, and the far target keeps
        // the unit from arriving during a test.
        Walk.Init(maxSpeed: 1);
        Walk.SetTarget(new Vector3(0, -100, 0));
        Weapon.SetEnable(true);
    }

    private MovementComponent Walk => _unit.Get<MovementComponent>();
    private WeaponView Weapon => _unit.Get<WeaponView>();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Overlapping_statuses_each_hold_back_their_own_until_they_end()
    {
        // Sampling in the middle of each second avoids the moments when a status ends. The freeze
        // stops everything for 1 second, the weakening holds the weapon for 2, and the
        // sluggishness leaves 0.25 of the speed for 3.
        _unit.Get<IFreezable>().Freeze(1, 1);
        _unit.Get<MonoWeakening>().Freeze(2, 0.5f);
        _unit.Get<MonoSluggishness>().Freeze(3, 0.75f);

        List<(float Speed, bool Strikes)> seconds = [];
        for (int i = 0; i < 4; i++)
        {
            _arena.Game.Wait(0.5f);
            seconds.Add((Walk.Speed, Weapon.IsEnable));
            _arena.Game.Wait(0.5f);
        }

        Assert.Equal([(0, false), (0.25f, false), (0.25f, true), (1, true)], seconds);
    }

    /// <summary>
    /// The check comes 2.5 seconds after the first freeze. Unrestarted it ended at 2; restarted at
    /// 1 it lasts until 3. A strength of 7 counts the same as 1.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(0.5f, true)]
    public void Only_a_freeze_of_another_strength_starts_the_time_anew(float secondPercent, bool isStillHeld)
    {
        IFreezable freeze = _unit.Get<IFreezable>();
        freeze.Freeze(2, 1);
        _arena.Game.Wait(1);

        freeze.Freeze(2, secondPercent);
        _arena.Game.Wait(1.5f);

        Assert.Equal(isStillHeld, freeze.IsAffected);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_weapon_that_is_switched_during_a_status_is_left_so_when_it_ends(bool before, bool during)
    {
        Weapon.SetEnable(before);
        _unit.Get<MonoWeakening>().Freeze(1, 0.5f);

        // The switch is remembered but hidden by the status, so the weapon reads as off in both
        // rows until the weakening ends.
        Weapon.SetEnable(during);
        Assert.False(Weapon.IsEnable);

        _arena.Game.Wait(1.1f);
        Assert.Equal(during, Weapon.IsEnable);
    }

    [Fact]
    public void A_unit_dies_under_its_statuses_and_is_healed_of_all()
    {
        _unit.Get<IFreezable>().Freeze(5, 1);
        _unit.Get<MonoSluggishness>().Freeze(5, 0.5f);
        // One tick takes all 100 health, so the unit is dead yet still burning when it is healed.
        _unit.Get<MonoBurninable>().Burn(5, 1, damage: 100);
        Weapon.SetEnable(false);
        _arena.Game.Wait(1);
        Assert.True(_unit.Get<MonoAffectable>().IsAffectedOf<MonoBurninable>());

        _unit.Health.Recover(1);
        // Only 3 of the 5 seconds have passed by the checks, so the statuses were cleared and did
        // not simply run out.
        _arena.Game.Wait(2);

        Assert.False(_unit.HasStatus || Weapon.IsEnable);
        Assert.Equal((0, 1), (_unit.Lost, Walk.Speed));
        Assert.DoesNotContain(_arena.Game.FindAll<ParticleEmitter>(), look => look.IsPlaying);
    }
}
