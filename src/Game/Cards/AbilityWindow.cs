using Tamrik.Viewports;

namespace BRASK.Cards;

/// <summary>A card that a tutorial offers instead of a drawn one.</summary>
/// <param name="coords">The cell where its group goes.</param>
public readonly record struct CardData(
    EnemyGroupConfig configs, BaseAbilityConfig abilityConfigs, RarityEnum rarityEnum, Vector2Int coords);

/// <summary>Offers the cards at the start of every stage, and plays the one that is taken.</summary>
public sealed class AbilityWindow : Window
{
    private GameStateMachine _stateMachine = null!;
    private EnemyPlacer _placer = null!;
    private EnemyProducer _producer = null!;
    private EnemyHandler _enemyHandler = null!;
    private PlayerHandler _playerHandler = null!;
    private CardService _cardService = null!;
    private PlayerAbilityProvider _abilityProvider = null!;
    private SelectCardState? _cardState;

    public int MaxCardAmount { get; init; } = 3;
    public required CardGroup CardGroup { get; init; }

    private IEnumerable<GroupData> GroupsOnBoard =>
        _enemyHandler.Groups.Select(group => group.Data).Where(data => data is not BossData);

    [Inject]
    public void Construct(
        GameStateMachine stateMachine, EnemyPlacer placer, EnemyProducer producer, EnemyHandler enemyHandler,
        PlayerHandler playerHandler, CardService cardService, PlayerAbilityProvider abilityProvider)
    {
        _stateMachine = stateMachine;
        _placer = placer;
        _producer = producer;
        _enemyHandler = enemyHandler;
        _playerHandler = playerHandler;
        _cardService = cardService;
        _abilityProvider = abilityProvider;
    }

    public override void Init()
    {
        base.Init();
        _cardState = _stateMachine.GetState<SelectCardState>();
        _cardState.OnEnterEvent += Show;
    }

    public override void Show()
    {
        CardView.Data[] cards = Generate();
        if (cards.Length == 0)
        {
            Owner.Scene.StartRoutine(SkipChoice());
            return;
        }

        Offer(cards);
        CardGroup.ToggeInteractable(true);
        base.Show();
    }

    public void Offer(CardView.Data[] cards) => CardGroup.Init(cards, OnClickCard);

    public void SetCards(IEnumerable<CardData> cards) => Offer([.. cards.Select(ToCard)]);

    /// <summary>Offers groups that can merge with the given one. If there are none, the drawn cards stay.</summary>
    public void SetCards(GroupData data)
    {
        if (_cardService.GetCard(data, MaxCardAmount) is { Count: > 0 } cards)
            Offer([.. cards]);
    }

    protected override void OnDestroy() => _cardState?.OnEnterEvent -= Show;

    /// <summary>From the first source that has a full hand, or else from the one that has most.</summary>
    private CardView.Data[] Generate()
    {
        List<CardView.Data> longest = [];
        foreach (List<CardView.Data> drawn in DrawFromEachSource())
        {
            if (drawn.Count > longest.Count)
                longest = drawn;
            if (longest.Count >= MaxCardAmount)
                break;
        }

        var hand = new CardView.Data[Math.Min(longest.Count, MaxCardAmount)];
        for (int i = 0; i < hand.Length; i++)
        {
            int taken = Rng.Range(0, longest.Count);
            hand[i] = longest[taken];
            longest.RemoveAt(taken);
        }

        return hand;
    }

    private IEnumerable<List<CardView.Data>> DrawFromEachSource()
    {
        yield return _cardService.GetCard(_placer.GetAvailableEnemies(), MaxCardAmount);
        yield return _cardService.GetCard(GroupsOnBoard, MaxCardAmount);

        OrderedDictionary<RarityEnum, OrderedSet<GroupData>> byLevel = [];
        foreach (GroupData data in GroupsOnBoard)
        {
            byLevel.TryAdd((RarityEnum)data.Level, []);
            byLevel[(RarityEnum)data.Level].Add(data);
        }

        yield return _cardService.GetRemaining(byLevel, MaxCardAmount);
    }

    private CardView.Data ToCard(CardData preset) =>
        _cardService.GetCard(preset.configs, preset.abilityConfigs, preset.rarityEnum) with { coords = preset.coords };

    // Not at once: the card state is still being entered, and would go on to switch dragging off.
    private IEnumerator<Wait> SkipChoice()
    {
        yield return Wait.NextFrame;
        if (_stateMachine.Current == _cardState)
            _stateMachine.TryEnterState<ReplaceEnemyState>();
    }

    private void OnClickCard(CardView.Data data)
    {
        if (data.coords is { } coords)
            _producer.Create(data.group, coords);
        else
            _producer.Create(data.group);

        CardGroup.ToggeInteractable(false);
        _playerHandler.LevelUp();
        _abilityProvider.Add(data.abilityConfig);

        // Only now, since the ability may have made room.
        _producer.DropStranded();
        _stateMachine.TryEnterState<ReplaceEnemyState>();
        Dismiss();
    }
}
