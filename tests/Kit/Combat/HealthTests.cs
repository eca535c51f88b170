/*
 * Checks health on three levels: the bare model and the order of its events, the unit that dies or
 * is healed, and the bar that displays it. The model tests look up a change by name, apply it to a
 * fresh model and compare the recorded events as one string. The other tests run in a sandbox with
 * units from Arena, since death effects need time to pass and the dead are looked for in the
 * physics world.
 */
using Tamrik.DamageService;
using Tamrik.HealthService;

namespace Tests.KitTests;

public sealed class HealthTests
{
    /// <summary>
    /// Kept by name because attribute arguments must be constants and cannot hold delegates.
    /// </summary>
    private static readonly Dictionary<string, Action<HealthModel>> Changes = new()
    {
        ["hurt"] = health => health.Decrease(12.5f),
        ["kill twice"] = health =>
        {
            health.Decrease(70);
            // The unit is already dead, so this must raise no event.
            health.Decrease(1);
        },
        ["cheat death"] = health =>
        {
            // This handler is added after the one that records dying, so dying is noted before the
            // recovery. With health back above 0, the death is called off and died never comes.
            health.OnBeforeDieEvent += () => health.Recover(0.25f);
            health.Decrease(70);
        },
        ["overheal"] = health => health.Recover(2),
        ["grow"] = health => health.IncreaseMax(100),
        ["grow with a bonus"] = health =>
        {
            // Growing the maximum keeps the share, and this bonus is added to it: 50% + 25% of the
            // new 200 gives 150, where it would otherwise be 100.
            health.IncreaseRecoverPercent(0.25f);
            health.IncreaseMax(100);
        },
        ["shrink"] = health => health.DecreaseMax(75),
        ["refused"] = health =>
        {
            // These three calls are ignored without an event, while Recover(0) still reports a
            // recovery.
            health.IncreaseMax(-1);
            health.SetMaxHealth(0);
            health.IncreaseRecoverPercent(-0.1f);
            health.Recover(0);
        },
    };

    [Theory]
    [InlineData("hurt", "37.5% 37")]
    [InlineData("kill twice", "0% 0 dying died")]
    [InlineData("cheat death", "0% 0 dying 25% 25 recovered")]
    [InlineData("overheal", "100% 100 recovered")]
    [InlineData("grow", "50% 100 recovered 50%")]
    [InlineData("grow with a bonus", "75% 150 recovered 75%")]
    [InlineData("shrink", "200%")]
    [InlineData("refused", "recovered")]
    public void A_health_of_50_in_100_reports_its_changes_in_order(string change, string expected)
    {
        // The starting amount is cut to a whole 50, as hurt shows: 50 - 12.5 = 37.5. The amount is
        // then reported as 37, but the share keeps its fraction. Shrinking the maximum to 25
        // leaves the 50 alone, hence 200%.
        var health = new HealthModel(100, 0.505f);
        List<string> events = [];
        health.OnHeathPercentageChangedEvent += share => events.Add(FormattableString.Invariant($"{share * 100}%"));
        health.OnHeathAmountChangedEvent += amount => events.Add($"{amount}");
        health.OnHealthRecoverEvent += () => events.Add("recovered");
        health.OnBeforeDieEvent += () => events.Add("dying");
        health.OnDiedEvent += () => events.Add("died");

        Changes[change](health);

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void A_dead_unit_is_intangible_at_once_and_goes_after_its_effect_unless_it_is_healed()
    {
        using var game = Driver.Sandbox();
        DamageComponent plain = game.Scene.AddUnit(0, 0);
        DamageComponent fading = game.Scene.AddUnit(1, 0, deathSeconds: 1);
        DamageComponent healed = game.Scene.AddUnit(2, 0, deathSeconds: 1);
        DamageComponent[] units = [plain, fading, healed];
        int hits = 0;
        fading.OnDamaged.Add(() => hits++);

        // The fading unit is struck twice, and the blow after its death must not count as a hit.
        Array.ForEach([.. units, fading], unit => unit.Damage(500));
        Assert.Equal(1, hits);
        Assert.Equal([false, true, true], units.Select(unit => unit.Owner.IsActive));
        // Two of the units are still active for their effects, but their colliders are already out
        // of the physics world.
        Assert.Empty(Tangible());

        game.Wait(0.5f);
        // Half way through the effect. The pending removal must be cancelled, or the unit would
        // vanish during the next second.
        healed.Life().Recover(0.5f);
        game.Wait(1);
        Assert.Equal([false, false, true], units.Select(unit => unit.Owner.IsActive));

        // Healing also brings back a unit that has already left the scene.
        plain.Life().Recover(1);
        Assert.Equal([plain.Owner, healed.Owner], Tangible());
        Assert.Equal([true, false, true], units.Select(unit => unit.Health.Model.Owner.IsActiveInHierarchy));

        IEnumerable<SceneObject> Tangible() =>
            PhysicsWorld.Current.OverlapCircle(default, 5, LayerMask.All).Select(collider => collider.Owner);
    }

    [Fact]
    public void A_bar_starts_from_the_current_health_and_forgets_a_replaced_model()
    {
        using var game = Driver.Sandbox();
        DamageComponent unit = game.Scene.AddUnit(0, 0);
        SceneObject holder = game.Scene.Add("bar");
        HealthBarWithText bar = holder.Add(new HealthBarWithText
        {
            Health = unit.Health,
            Slider = holder.Add(new Slider(holder.AddFill("fill").Rect)),
            HealthText = holder.Add(new Label(EngineTests.BlockFont.Font)),
        });
        HealthModel first = unit.Life();

        // Damage comes before the bar's first frame, so it has to read 84.5 from the model; the
        // text drops the fraction.
        unit.Damage(15.5f);
        game.Step();
        Assert.Equal(("84", 0.845f), (bar.HealthText.Text, bar.Slider.Value));

        // No step follows here: once started, the bar changes with the event itself.
        unit.Damage(34.5f);
        Assert.Equal(("50", 0.5f), (bar.HealthText.Text, bar.Slider.Value));

        unit.Health.Init(new HealthModel(10, 1));
        // Killing the replaced model must neither move the bar nor kill the unit.
        first.Decrease(100);
        Assert.Equal(1, bar.Slider.Value);
        Assert.True(unit.Owner.IsActive);
    }
}
