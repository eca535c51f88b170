using Tamrik.Abilities;
using Tamrik.Helpers;

namespace BRASK.Abilities;

/// <summary>Decides which ability a card may offer: one that the hero lacks and whose requirements it owns.</summary>
public sealed class AbilityMixer
{
    private readonly OrderedDictionary<RarityEnum, OrderedSet<BaseAbilityConfig>> _abilitiesByRarity = [];
    private readonly PlayerAbilityProvider _provider;
    private readonly MergeTutorialData _mergeData;
    private readonly AdditionalSlotTutorialData _slotTutorialData;

    public AbilityMixer(
        AbilityContainer container, PlayerAbilityProvider provider, MergeTutorialData mergeTutorialData,
        AdditionalSlotTutorialData slotTutorialData)
    {
        _provider = provider;
        _mergeData = mergeTutorialData;
        _slotTutorialData = slotTutorialData;
        foreach (BaseAbilityConfig config in container.AllConfigs.OfType<BaseAbilityConfig>())
        {
            _abilitiesByRarity.TryAdd(config.Rarity, []);
            _abilitiesByRarity[config.Rarity].Add(config);
        }
    }

    /// <summary>A random one that the draw doesn't hold yet; an attack, if any, for a hero who owns nothing.</summary>
    public BaseAbilityConfig? GetAbilityBy(RarityEnum rarity, IReadOnlySet<BaseAbilityConfig> exists)
    {
        List<BaseAbilityConfig> candidates = [.. Attainable(rarity)];
        candidates.RemoveAll(config => exists.Contains(config) || IsHeldBack(config));
        if (!_provider.GetAllConfigs().Any() && candidates.Exists(config => config is IActiveAbility))
            candidates.RemoveAll(config => config is not IActiveAbility);
        return candidates.Count == 0 ? null : Randomizer.SelectRandomElement(candidates);
    }

    /// <summary>The first one of any rarity that the draw doesn't hold yet, whatever the tutorials.</summary>
    public BaseAbilityConfig? GetRemaining(IReadOnlySet<BaseAbilityConfig> exists) =>
        _abilitiesByRarity.Keys.SelectMany(Attainable).FirstOrDefault(config => !exists.Contains(config));

    public IEnumerable<RarityEnum> GetAvailableRarities() => _abilitiesByRarity.Keys.Where(HasAvailable);

    public bool HasAvailable(RarityEnum rarity) => Attainable(rarity).Any();

    private IEnumerable<BaseAbilityConfig> Attainable(RarityEnum rarity)
    {
        HashSet<AbilityConfig> owned = [.. _provider.GetAllConfigs()];
        return (_abilitiesByRarity.GetValueOrDefault(rarity) ?? []).Where(config =>
            !owned.Contains(config)
            && (config is not IDependentAbility dependent || dependent.GetDependencies().All(owned.Contains)));
    }

    private bool IsHeldBack(BaseAbilityConfig config) =>
        config.Rarity == RarityEnum.LEGENDARY && !_mergeData.IsComplete
        || config is RemoveEnemyConfig && !(_mergeData.IsComplete && _slotTutorialData.IsComplete);
}
