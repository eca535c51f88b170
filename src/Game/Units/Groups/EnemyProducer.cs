using Tamrik.AttackService;

namespace BRASK.Units;

/// <summary>Makes the data of new groups and brings them into play; at first, the saved ones.</summary>
public sealed class EnemyProducer
{
    private readonly EnemyHandler _handler;
    private readonly WeaponBuilder _builder;
    private readonly EnemySpawner _spawner;
    private readonly GridHandler _gridHandler;
    private readonly AdditionalSlotHandler _slotHandler;
    private readonly LevelService _service;
    private readonly AdditionalSlotTutorialData _slotTutorial;
    private readonly Dictionary<ElementType, DamagePercentProvider> _providers =
        Enum.GetValues<ElementType>().ToDictionary(element => element, _ => new DamagePercentProvider());

    // The last card's group, if it had to go to a side slot.
    private GroupData? _latecomer;

    // Its room was last judged while other groups were parked, and these may need that room when they come back.
    private bool _isRoomInDoubt;

    public EnemyProducer(
        EnemyHandler enemyHandler, WeaponBuilder builder, EnemySpawner spawner, GridHandler gridHandler,
        AdditionalSlotHandler slotHandler, LevelService service, EnemyCollectionData collectionData,
        EnemyGroupConfigProvider configProvider, AdditionalSlotTutorialData slotTutorial)
    {
        _handler = enemyHandler;
        _builder = builder;
        _spawner = spawner;
        _gridHandler = gridHandler;
        _slotHandler = slotHandler;
        _service = service;
        _slotTutorial = slotTutorial;
        Rebuild(collectionData, configProvider);
        gridHandler.OnMapChangedEvent += OnMapChanged;
    }

    private IEnumerable<GroupData> GroupsInSlots => _slotHandler.Slots.Select(DataIn).OfType<GroupData>();

    public GroupData GetNewData(EnemyGroupConfig groupConfig, int level) =>
        GetNewData(groupConfig, Rng.NewGuid(), level);

    public GroupData GetNewData(EnemyGroupConfig groupConfig, Guid guid, int level)
    {
        EnemyConfig enemy = groupConfig.Enemy;
        LevelConfig played = _service.LevelConfig;
        WeaponData weapon = EnemyDamageProperty.NewWeaponData(_builder, enemy, _providers[enemy.Element], played)
            ?? throw new ArgumentException("Invalid Enemy weapon");
        return new GroupData(groupConfig, weapon, level, guid, played.EnemyHealthPercent);
    }

    /// <summary>Puts a group on the first free place, else in a side slot, else nowhere.</summary>
    public void Create(GroupData data) => Create(data, _gridHandler.FindPlace(data.Config.Shape.Array));

    public void Create(GroupData data, Vector2Int? gridCoords)
    {
        _latecomer = null;
        if (gridCoords is { } coords)
        {
            CreateNew(data, coords);
        }
        else if (_slotTutorial.IsComplete && _slotHandler.TryGetEmptySlot(out _))
        {
            _latecomer = data;
            _slotHandler.Add(data);
        }
        else
        {
            LogNoPlace();
        }
    }

    public void CreateNew(GroupData data, Vector2Int gridCoords)
    {
        EnemyGroup group = _spawner.CreateNew(data);
        group.Transform.Position = _gridHandler.Grid.GridToWorld(gridCoords);
        group.PlaySpawnFeedback();
        _gridHandler.SubmitReplace(Register(group));
    }

    public EnemyGroup Register(EnemyGroup group)
    {
        _handler.Register(group);
        return group;
    }

    /// <summary>
    /// Drops the card's group from its side slot if it has neither room on the board nor a partner to merge with,
    /// since the fight could then never start.
    /// </summary>
    public void DropStranded()
    {
        if (_latecomer is not { } data)
            return;

        _isRoomInDoubt = GroupsInSlots.Any(parked => parked != data);
        AdditionalSlot? waitingSlot = _slotHandler.Slots.FirstOrDefault(slot => DataIn(slot) == data);
        if (waitingSlot is null || HasRoom(data) || HasPartner(data))
            return;

        _slotHandler.Discard(waitingSlot);
        LogNoPlace();
    }

    private static GroupData? DataIn(AdditionalSlot slot) => slot.TryGet(out GroupData? data) ? data : null;

    private static void LogNoPlace() => Log.Info("Grid does not has places");

    // A move that takes the room away can be taken back, so as a rule it does not rid the player of the group.
    private void OnMapChanged()
    {
        if (_isRoomInDoubt)
            DropStranded();
    }

    private bool HasRoom(GroupData data) => _gridHandler.FindPlace(data.Config.Shape.Array) is not null;

    private bool HasPartner(GroupData data) =>
        _handler.Groups.Select(group => group.Data).Concat(GroupsInSlots).Any(data.CanMergeWith);

    private void Rebuild(EnemyCollectionData saved, EnemyGroupConfigProvider configProvider)
    {
        foreach ((string configKey, var entries) in saved.Datas.ToList())
        {
            if (!configProvider.TryGet(configKey, out EnemyGroupConfig? config))
                continue;

            foreach ((string key, EnemyData entry) in entries.ToList())
            {
                if (Guid.TryParse(key, out Guid guid) && guid.ToString() == key && CanStand(config, entry))
                {
                    CreateNew(GetNewData(config, guid, entry.level), entry.coords);
                    continue;
                }

                saved.Drop(configKey, key, $"The saved group {key} of level {entry.level} at {entry.coords} "
                    + "can't be rebuilt and was dropped.");
            }
        }
    }

    private bool CanStand(EnemyGroupConfig config, EnemyData entry) =>
        entry.level >= 0
        && entry.level <= config.Enemy.Upgrades.Length
        && _gridHandler.IsFree(config.Shape.Array, entry.coords);
}
