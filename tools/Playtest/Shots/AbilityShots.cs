/*
 * Stages fights in which chosen abilities are active and photographs their effects at fixed delays
 * after they appear. Each method starts its own game and disposes of it, so no fight carries over
 * into the next. Within a method the order matters, because every wait continues from the moment
 * of the previous picture. UntilNext finds the start of an effect, and Slay brings about what
 * follows from the death of an affected enemy.
 */
using Tamrik.Explosions;
using static BRASK.Content.FireAbilities;
using static BRASK.Content.IceAbilities;
using static BRASK.Content.NatureAbilities;

namespace BRASK.Playtest;

/// <summary>Each family of abilities at work, and all of them at once.</summary>
public sealed class AbilityShots : IShotScript
{
    private const float Patience = 60;

    // Seconds that a flash needs to open.
    private const float Opening = 0.1f;

    public void Run(Album album)
    {
        Fire(album);
        Ice(album);
        Nature(album);
        Revive(album);
        Everything(album);
    }

    private static void Fire(Album album)
    {
        using Play game = Crowded([Sunburst, Kindling, HotCoals, ChainBlast], world: 0);
        album.Take(UntilNext<MonoExplosion>(game).Wait(Opening), "fire-blast");
        album.Take(game.Wait(0.3f), "fire-burning");
        // The fight has to hold a burning enemy at this moment, so this follows closely on the
        // picture of the burning.
        Slay<MonoBurninable>(game);
        album.Take(game.Wait(Opening), "fire-cascade");
    }

    private static void Ice(Album album)
    {
        using Play game = Crowded([Sleet, Hailstorm, DeepFreeze, Hydroshock], world: 1);
        album.Take(UntilNext<MonoIceMeteor>(game).Wait(0.42f), "ice-meteor");
        // The meteor of the last picture is still awaited here, so this waits for an impact effect
        // to play instead of for a new meteor.
        game.WaitUntil(() => game.FindAll<MonoIceMeteor>().Any(meteor => meteor.ImpactEffect.IsPlaying), Patience);
        album.Take(game.Wait(Opening), "ice-impact");
        album.Take(game.Wait(0.25f), "ice-frozen");
        album.Take(UntilNext<HydroshockExplosion>(game).Wait(Opening), "ice-hydroshock");
    }

    private static void Nature(Album album)
    {
        using Play game = Crowded([LeafWave, Creepers, Pollen, SweetSap], world: 2);
        album.Take(UntilNext<MonoPushWave>(game).Wait(2 * Opening), "nature-wave");
        // Half of the hero's health is taken first, so that there is something to heal when the
        // victim dies.
        game.HeroHealth.Decrease(game.HeroHealth.MaxHealth / 2);
        Slay<MonoSluggishness>(game);
        album.Take(game.Wait(0.25f), "nature-healing");
    }

    private static void Revive(Album album)
    {
        using Play game = Skirmish.Start([HeroAbilities.SecondWind]);
        game.Wait(1);
        game.HeroHealth.Decrease(game.HeroHealth.MaxHealth);
        album.Take(game.Wait(0.4f), "revive");
    }

    private static void Everything(Album album)
    {
        using Play game = Crowded([.. FireAbilities.All, .. IceAbilities.All, .. NatureAbilities.All], world: 0);
        album.Take(game.WaitUntil(game.Shows<MonoPushWave>, Patience).Wait(0.65f), "all-abilities");
    }

    private static Play Crowded(BaseAbilityConfig[] abilities, int world) =>
        Skirmish.Start(abilities, world).WithoutDeaths(plenty: 900);

    /// <summary>
    /// Waits until no T is shown and only then for one to appear. Without the first wait, a T
    /// already halfway through its effect would count, and the delay that the caller adds would
    /// reach a later phase than intended.
    /// </summary>
    private static Driver UntilNext<T>(Driver game) where T : Component =>
        game.WaitUntil(() => !game.Shows<T>(), Patience).WaitUntil(game.Shows<T>, Patience);

    private static void Slay<TStatus>(Play game) where TStatus : class, IStatusAffectable
    {
        // First throws if no enemy is affected, which fails the script instead of yielding a
        // picture without the effect.
        Enemy victim = game.Enemies().First(enemy => enemy.Get<TStatus>()!.IsAffected);
        victim.Health.Decrease(victim.Health.Amount);
    }
}
