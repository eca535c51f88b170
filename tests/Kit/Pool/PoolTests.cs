/*
 * Checks the plain pool, the pool that injects its instances and the spawner that mixes several
 * templates. All use Spark, a component that can announce its own disabling and receives a string
 * by injection, so the tests can see both how instances return and whether they were filled.
 */
using Tamrik.Helpers;
using Tamrik.InjectionHelpers;
using Tamrik.Pool;

namespace Tests.KitTests;

public sealed class PoolTests
{
    private static readonly Template<Spark> Sparks = new("spark", root => root.Add(new Spark()));

    [Fact]
    public void A_pool_hands_out_its_earliest_free_instance_and_grows_when_there_is_none()
    {
        using var game = Driver.Sandbox();
        var pool = new ObjectPool<Spark>(Sparks, 1);
        Spark[] taken = [pool.Get(), pool.Get(), pool.Get()];
        Assert.Equal(taken, pool.GetAll());

        // The third instance is returned first, yet the second is handed out first: the order
        // within the pool counts, not the order of return. Disable is a return as well, since the
        // pool reacts to the event.
        pool.Release(taken[2]);
        taken[1].Disable();

        Assert.Equal([taken[1], taken[2]], [pool.Get(), pool.Get()]);
        Assert.All(taken, spark => Assert.True(spark.IsActiveAndEnabled));
    }

    [Fact]
    public void An_injecting_pool_fills_a_frame_later_when_everything_is_bound()
    {
        using var game = Driver.Sandbox();
        // The pool is created before the string is bound. Filling it at once would find nothing to
        // inject, so it waits for the next frame.
        var pool = new DiObjectPool<Spark>(new DiObject(game.Scene.Container), Sparks, 2);
        game.Scene.Container.Bind("fuel");

        game.Step();

        Assert.Equal(["fuel", "fuel"], pool.GetAll().Select(spark => spark.Fuel));
        Assert.DoesNotContain(pool.GetAll(), spark => spark.Owner.IsActive);
    }

    [Fact]
    public void A_spawner_draws_on_every_variant_and_reuses_what_it_gets_back()
    {
        using var game = Driver.Sandbox();
        var embers = new Template<Spark>("ember", root => root.Add(new Spark()));
        var spawner = new PooledSpawner<Spark>([Sparks, embers], 1);
        HashSet<Spark> seen = [];

        // The variant is drawn anew for each spawn, and 20 spawns make it very unlikely that one
        // is missed.
        for (int i = 0; i < 20; i++)
        {
            Spark spark = spawner.Spawn(new Vector3(i));
            Assert.Equal(new Vector3(i), spark.Transform.Position);
            seen.Add(spark);
            spawner.Release(spark);
        }

        // The set holds instances, not names, so exactly two entries also prove that each variant
        // was reused. Sorting removes the effect of the draw order.
        Assert.Equal(["ember", "spark"], seen.Select(spark => spark.Owner.Name).Order());
    }

    private sealed class Spark : Component, IDisableable
    {
        public event Action<IDisableable>? OnDisableEvent;

        public string? Fuel { get; private set; }

        [Inject]
        public void Construct(string fuel) => Fuel = fuel;

        public void Disable() => OnDisableEvent?.Invoke(this);
    }
}
