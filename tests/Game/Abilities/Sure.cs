/*
 * Holds ability configs shared by the tests, with values small enough to follow by hand; an Arena
 * doubles their damage. Tests look them up by identifier or use the fields directly, and since the
 * instances are shared, changing one would affect other tests.
 */
namespace Tests.GameTests;

/// <summary>Abilities that never miss their chance, with round numbers that no balancing changes.</summary>
internal static class Sure
{
    private static readonly LayerMask Enemies = LayerMask.Of(Layers.Enemy);

    public static readonly ExplosionAbilityConfig Explosion = new() { Guid = "explosion", Damage = 5, Radius = 1 };

    /// <summary>
    /// A duration of 2.5 with an interval of 1 gives three ticks, clear of the moment when a fourth
    /// would be due.
    /// </summary>
    public static readonly BurnAbilityConfig Burn =
        new() { Guid = "burn", TickDamage = 1, TickInterval = 1, Duration = 2.5f };

    public static readonly FirePoolAbilityConfig Pool =
        new() { Guid = "pool", Duration = 2, Radius = 1, Burn = Burn, Mask = Enemies };

    public static readonly CascadeExplosionAbilityConfig Cascade =
        new() { Guid = "cascade", ExplosionConfig = Explosion, BurnConfig = Burn, PoolConfig = Pool };

    public static readonly IceMeteorAbilityConfig Meteor = new() { Guid = "meteor", Damage = 7 };

    public static readonly MeteorRainAbilityConfig Rain =
        new() { Guid = "rain", Damage = 7, Radius = 2, TargetCount = 2, TargetMask = Enemies };

    public static readonly FreezeAbilityConfig Freeze = new() { Guid = "freeze", Duration = 2 };
    public static readonly HydroshockAbilityConfig Hydroshock = new() { Guid = "hydroshock", Damage = 3, Radius = 1 };

    public static readonly NaturePushWaveAbilityConfig Wave =
        new() { Guid = "wave", Force = 6, Radius = 1, TargetMask = Enemies };

    public static readonly SluggishnessAbilityConfig Sluggishness = new() { Guid = "sluggishness" };
    public static readonly WeakeningAbilityConfig Weakening = new() { Guid = "weakening" };

    /// <summary>
    /// Static fields are initialised from top to bottom, so this list must stay below the configs
    /// it gathers, or it would hold nulls.
    /// </summary>
    private static readonly BaseAbilityConfig[] All =
        [Explosion, Burn, Pool, Cascade, Meteor, Rain, Freeze, Hydroshock, Wave, Sluggishness, Weakening];

    /// <summary>From identifiers with spaces between them.</summary>
    public static BaseAbilityConfig[] Named(string names) =>
        Array.ConvertAll(names.Split(' '), name => All.Single(config => config.Guid == name));
}
