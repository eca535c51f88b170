/*
 * Builds cards by pairing a group with an ability and the look of a rarity. The list methods
 * differ in where the groups come from and how the rarity is chosen, but all end in the
 * single-card GetCard, which asks the producer for new group data. They pass the abilities already
 * in the list to the mixer, and return a shorter or empty list when it has no more to give.
 */
using Tamrik.Helpers;

namespace BRASK.Cards;

/// <summary>Makes cards. Within one list, no ability is offered twice.</summary>
public sealed class CardService
{
    private readonly ElementService _elementService;
    private readonly AbilityMixer _abilityMixer;
    private readonly RarityConfig _rarityConfig;
    private readonly EnemyProducer _producer;
    private readonly Dictionary<RarityEnum, CardConfig> _cardConfigs = [];
    private readonly EnemyGroupConfigProvider _configProvider;

    public CardService(
        ElementService elementService, AbilityMixer abilityMixer, RarityConfig rarityConfig, CardConfig[] cardConfigs,
        EnemyProducer producer, EnemyGroupConfigProvider configProvider)
    {
        _elementService = elementService;
        _abilityMixer = abilityMixer;
        _rarityConfig = rarityConfig;
        _producer = producer;
        _configProvider = configProvider;
        // If two looks share a rarity, the later one wins.
        foreach (CardConfig config in cardConfigs)
            _cardConfigs[config.Rarity] = config;
    }

    public CardView.Data GetCard(EnemyGroupConfig config, BaseAbilityConfig abilityConfig, RarityEnum rarity)
    {
        // Throws for a rarity without a look, so the list methods check _cardConfigs before they
        // come here.
        CardConfig look = _cardConfigs.GetValueOrDefault(rarity) ?? throw new ArgumentException();
        // The rarity's number becomes the group's level: an EPIC card brings a group of level 2.
        GroupData group = _producer.GetNewData(config, (int)rarity);
        return new CardView.Data(group, _elementService.GetConfig(config.Enemy.Element), look, abilityConfig);
    }

    /// <summary>A card for each config, each of another rarity drawn by weight, while rarities last.</summary>
    public List<CardView.Data> GetCard(IEnumerable<EnemyGroupConfig> groupConfigs, int amount)
    {
        HashSet<RarityEnum> allowed = [.. _abilityMixer.GetAvailableRarities()];
        List<CardView.Data> cards = [];
        foreach (EnemyGroupConfig config in groupConfigs)
        {
            if (cards.Count >= amount || _rarityConfig.GetRarityByChance(allowed) is not { } rarity)
                break;

            Log.Info(rarity.ToString());
            // Removed before an ability is sought, so a rarity without one is not drawn again. The
            // config is used up too: the loop goes on to the next, and the list may end up short
            // of the amount.
            allowed.Remove(rarity);
            if (_abilityMixer.GetAbilityBy(rarity, OfferedIn(cards)) is not { } ability)
                continue;

            Log.Info(ability.Name);
            if (!_cardConfigs.ContainsKey(rarity))
                break;
            cards.Add(GetCard(config, ability, rarity));
        }

        return cards;
    }

    /// <summary>Cards whose groups can merge with the given one, in other shapes where its enemy has any.</summary>
    public List<CardView.Data> GetCard(GroupData data, int maxAmount)
    {
        List<CardView.Data> cards = [];
        if (!_configProvider.SortedByConfig.TryGetValue(data.Config.Enemy, out OrderedSet<EnemyGroupConfig>? kin))
            return cards;

        // The group's own config serves only when its enemy has no other. With configs A, B and C
        // and a group of A, the cards draw from B and C, and may repeat a shape.
        EnemyGroupConfig[] candidates = [.. kin.Where(config => config != data.Config).DefaultIfEmpty(data.Config)];
        while (cards.Count < maxAmount && AbilityFor(data, cards) is { } ability)
            cards.Add(GetCard(Randomizer.SelectRandomElement(candidates), ability, (RarityEnum)data.Level));
        return cards;
    }

    /// <summary>Copies of the given groups, each with an ability of its level.</summary>
    public List<CardView.Data> GetCard(IEnumerable<GroupData> groupDatas, int maxAmount)
    {
        List<CardView.Data> cards = [];
        // TakeWhile is lazy, so the count is checked again before each group, and groups that
        // yield no card don't use up the amount.
        foreach (GroupData data in groupDatas.TakeWhile(_ => cards.Count < maxAmount))
        {
            if (AbilityFor(data, cards) is { } ability)
                cards.Add(GetCard(data.Config, ability, (RarityEnum)data.Level));
        }

        return cards;
    }

    /// <summary>Copies of the given groups with whatever abilities remain: up to the amount for each rarity.</summary>
    public List<CardView.Data> GetRemaining<TGroups>(IReadOnlyDictionary<RarityEnum, TGroups> groupDatas, int maxAmount)
        where TGroups : IEnumerable<GroupData>
    {
        List<CardView.Data> cards = [];
        // A pass adds at most one card per rarity. With an amount of 3 and groups at two rarities
        // the list can reach 6 cards, so a caller that wants 3 must pick from it.
        for (int pass = 0; pass < maxAmount; pass++)
        {
            foreach (RarityEnum rarity in Enum.GetValues<RarityEnum>().Where(_cardConfigs.ContainsKey))
            {
                if (groupDatas.TryGetValue(rarity, out TGroups? groups)
                    && _abilityMixer.GetRemaining(OfferedIn(cards)) is { } ability)
                {
                    cards.Add(GetCard(Randomizer.SelectRandomElement(groups).Config, ability, rarity));
                }
            }
        }

        return cards;
    }

    private static HashSet<BaseAbilityConfig> OfferedIn(List<CardView.Data> cards) =>
        [.. cards.Select(card => card.abilityConfig)];

    /// <summary>
    /// Null for a level without a look, which callers treat like a lack of abilities. Level 4 casts
    /// to a RarityEnum value that has no name; without a look it gives null here rather than an
    /// exception in GetCard.
    /// </summary>
    private BaseAbilityConfig? AbilityFor(GroupData data, List<CardView.Data> cards) =>
        _cardConfigs.ContainsKey((RarityEnum)data.Level)
            ? _abilityMixer.GetAbilityBy((RarityEnum)data.Level, OfferedIn(cards))
            : null;
}

public sealed class CardInstaller : Installer
{
    public required RarityConfig RarityConfig { get; init; }
    public required CardConfig[] CardConfigs { get; init; }

    /// <summary>
    /// Resolve runs while the bindings are being installed, so these services must be available by
    /// then.
    /// </summary>
    public override void InstallBindings() => Container.Bind(new CardService(
        Container.Resolve<ElementService>(), Container.Resolve<AbilityMixer>(), RarityConfig, CardConfigs,
        Container.Resolve<EnemyProducer>(), Container.Resolve<EnemyGroupConfigProvider>()));
}
