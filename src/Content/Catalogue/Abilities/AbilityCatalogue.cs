namespace BRASK.Content;

/// <summary>Every ability that a card can offer. Identifiers are in players' saves and never change.</summary>
public static class AbilityCatalogue
{
    public static ExplosionAbilityConfig Explosion => FireAbilities.Firecracker;
    public static IceMeteorAbilityConfig IceMeteor => IceAbilities.IceMeteor;
    public static NaturePushWaveAbilityConfig PushWave => NatureAbilities.LeafWave;
    public static MaxHealthAbilityConfig MaxHealth => HeroAbilities.ThickSkin;
    public static RecoverPercentAbilityConfig Recovery => HeroAbilities.HerbalTea;

    /// <summary>By rarity, so that the first one left over is the most ordinary.</summary>
    public static readonly IReadOnlyList<BaseAbilityConfig> All =
    [
        .. new[] { FireAbilities.All, IceAbilities.All, NatureAbilities.All, HeroAbilities.All, BoardAbilities.All }
            .SelectMany(family => family)
            .OrderBy(config => config.Rarity),
    ];
}
