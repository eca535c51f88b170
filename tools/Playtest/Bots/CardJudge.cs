namespace BRASK.Playtest;

/// <summary>Rates cards as a player does who has read them: by the share that each makes the fights easier.</summary>
public sealed class CardJudge(Play game)
{
    /// <summary>The danger that a card's group usually adds.</summary>
    private const float UsualDanger = 12;

    /// <summary>More enemies both strike more and take longer to kill.</summary>
    private const float WeightOfDanger = 1.8f;

    /// <summary>What it is worth that an ability brings others into the deck.</summary>
    private const float Promise = 0.04f;

    /// <summary>What each star is worth against the boss.</summary>
    private const float StarWorth = 0.03f;

    private readonly GroupData[] _groups = [.. game.GroupsInPlay.Select(group => group.Data)];
    private readonly int _stagesLeft = game.Level.MaxStage - game.Level.Stage;
    private readonly float _health = game.HeroHealth.HealthPercent;

    private readonly BaseAbilityConfig[] _owned =
        [.. game.Resolve<PlayerAbilityProvider>().GetAllConfigs().OfType<BaseAbilityConfig>()];

    /// <summary>What the board will hold about halfway through the stages that are left.</summary>
    private float DangerAhead => _groups.Sum(DangerOf) + UsualDanger * (1 + _stagesLeft / 2f);

    public float Score(CardView.Data card) =>
        Worth(card.abilityConfig)
        + (_stagesLeft > 2 && OpensOthers(card.abilityConfig) ? Promise : 0)
        + StarWorth * card.group.Level
        - WeightOfDanger * AddedDanger(card.group) / DangerAhead;

    private static bool OpensOthers(BaseAbilityConfig ability) =>
        AbilityCatalogue.All.OfType<IDependentAbility>().Any(other => other.GetDependencies().Contains(ability));

    private static float DangerOf(GroupData group) => Danger.Of(group, group.Level);

    /// <summary>About how many enemies an area holds when it is centred on one of them.</summary>
    private static float Crowd(float radius) => 1 + radius * radius;

    private float AddedDanger(GroupData group) => _groups.Where(group.CanMergeWith)
        .Select(partner =>
            Math.Min(Danger.Of(partner, group.Level + 1), Danger.Of(group, group.Level + 1)) - DangerOf(partner))
        .DefaultIfEmpty(DangerOf(group))
        .Min();

    private float Worth(BaseAbilityConfig ability) => ability switch
    {
        AutoAppliableCompositeConfig composite => composite.AbilityConfigs.Sum(Worth),
        MaxHealthAbilityConfig health => health.IncreasePercent * 0.7f,
        RecoverPercentAbilityConfig recovery => recovery.Percent * Math.Min(_stagesLeft - 1, 3) * (1.5f - _health),
        ReviveAbilityConfig revive => revive.HealthRecoverPercent * 0.7f,
        DecreaseEnemyDamageAbilityConfig blunt => -blunt.Percent * ShareOf(blunt.Element, DangerOf),
        EnemyLevelAbilityConfig demotion => WeightOfDanger
            * ShareOf(demotion.Element, group => DangerOf(group) - Danger.Of(group, Math.Max(0, group.Level - 1))),
        RemoveEnemyConfig => _groups.Length == 0 ? 0 : WeightOfDanger * _groups.Average(DangerOf) / DangerAhead,
        NaturePushWaveAbilityConfig wave => wave.Chance * wave.Force * wave.Radius / 25,
        WeakeningAbilityConfig weakening => MathF.Sqrt(weakening.Duration) * 0.3f,
        SluggishnessAbilityConfig slow => slow.FreezePercent * 0.6f,
        HealingMarkAbilityConfig mark => mark.HealPercent * 15,
        FreezeAbilityConfig freeze => freeze.Duration * 0.12f,
        _ => MathF.Log(1 + DamagePerHit(ability) / (Hero.Config.Weapon.Damage + _owned.Sum(DamagePerHit))),
    };

    private float DamagePerHit(BaseAbilityConfig ability) => ability switch
    {
        HydroshockAbilityConfig shock => 0.3f * shock.Damage * Crowd(shock.Radius),
        ExplosionAbilityConfig blast => blast.Chance * blast.Damage * Crowd(blast.Radius),
        MeteorRainAbilityConfig rain => rain.Chance * rain.Damage * Math.Min(rain.TargetCount, Crowd(rain.Radius) / 2),
        IceMeteorAbilityConfig meteor => 0.7f * meteor.Chance * meteor.Damage,
        BurnAbilityConfig burn => burn.TickDamage / burn.TickInterval * Hero.Config.Weapon.Delay * Crowd(1.2f),
        FirePoolAbilityConfig pool => DamagePerHit(pool.Burn) * pool.Radius,
        CascadeExplosionAbilityConfig cascade => 0.4f * DamagePerHit(cascade.ExplosionConfig),
        _ => 0,
    };

    private float ShareOf(ElementType element, Func<GroupData, float> amount) =>
        _groups.Where(group => group.Config.Enemy.Element == element).Sum(amount) / DangerAhead;
}
