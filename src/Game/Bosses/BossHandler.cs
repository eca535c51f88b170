/*
 * Runs the cycle of a boss from placeholder to banishment. CreateNewBoss picks the next boss
 * stage, makes room and puts up the placeholder; changes on the board then send stars to it
 * through CollectStars and UpdateStars, which sets the boss's strength. When the boss stage
 * starts, the placeholder gives way to the real group, and completing the stage banishes it.
 * _hasBoss tells whether a boss is prepared or standing, while a set _bossGroup stops the counting
 * of stars.
 */
using Tamrik.AttackService;

namespace BRASK.Bosses;

/// <summary>Prepares the next boss, feeds its placeholder with the groups' stars, and spawns it at its stage.</summary>
public sealed class BossHandler
{
    private readonly ChestHandler _chestHandler;
    private readonly EnemyHandler _enemyHandler;
    private readonly EnemySpawner _spawner;
    private readonly LevelService _levelService;
    private readonly GridHandler _gridHandler;
    private readonly EnemyUpgradeService _upgradeService;
    private readonly StarTransferAnimator _transferAnimator;
    private readonly WeaponBuilder _builder;
    private readonly EnemyCollectionData _savedGroups;

    // What each group has given so far. A group that is gone keeps its entry, so its stars still count.
    private readonly Dictionary<EnemyGroup, int> _collectedStars = [];

    private bool _isEnable;
    private bool _hasBoss;
    private BossData? _bossData;
    private EnemyGroup? _bossGroup;

    public BossHandler(
        ChestHandler chestHandler, EnemyHandler enemyHandler, EnemySpawner spawner, LevelService service,
        GridHandler gridHandler, EnemyUpgradeService upgradeService, StarTransferAnimator transferAnimator,
        WeaponBuilder builder, EnemyCollectionData savedGroups)
    {
        _chestHandler = chestHandler;
        _enemyHandler = enemyHandler;
        _spawner = spawner;
        _levelService = service;
        _gridHandler = gridHandler;
        _upgradeService = upgradeService;
        _transferAnimator = transferAnimator;
        _builder = builder;
        _savedGroups = savedGroups;
        // Needs the fields above, as it subscribes to their events. The submit handler below is
        // separate and stays on when spawning is switched off.
        ToggleBossSpawning(true);
        gridHandler.OnSubmitEvent += OnSubmit;
    }

    public void ToggleBossSpawning(bool isEnable)
    {
        // Each call adds or removes one set of handlers, so calls must alternate. The constructor
        // has already switched it on, and a second true would run each handler twice.
        _isEnable = isEnable;
        if (isEnable)
        {
            _gridHandler.OnMapChangedEvent += RecalculateStars;
            _upgradeService.OnUpgradeSuccessEvent += RecalculateStars;
            _levelService.OnLevelStartEvent += OnStageStarted;
            _levelService.OnCompleteEvent += OnStageCompleted;
        }
        else
        {
            _gridHandler.OnMapChangedEvent -= RecalculateStars;
            _upgradeService.OnUpgradeSuccessEvent -= RecalculateStars;
            _levelService.OnLevelStartEvent -= OnStageStarted;
            _levelService.OnCompleteEvent -= OnStageCompleted;
        }
    }

    /// <summary>Puts up the placeholder of the next boss, and the boss itself if this is its stage.</summary>
    public void CreateNewBoss()
    {
        BossStageConfig stage = SelectNext(_levelService.Stage);
        _bossData = new BossData(
            stage.BossConfig, CreateWeapon(stage.BossConfig.Enemy), stage.IndicatorStages,
            _levelService.LevelConfig.EnemyHealthPercent);

        // Read before _bossGroup is cleared below, so the new placeholder can be given the cell
        // where the last boss stood.
        Vector2Int? lastPosition =
            _bossGroup is null ? null : _gridHandler.Grid.WorldToGrid(_bossGroup.Transform.Position);
        MakeRoom(stage);
        _chestHandler.CreateNewChest(_bossData, stage, lastPosition);
        // Must be set before OnStageStarted is called, which would otherwise call back here
        // without end. Clearing _bossGroup lets stars count again.
        _hasBoss = true;
        _bossGroup = null;

        if (IsBossStage(_levelService.Stage))
            OnStageStarted();
    }

    /// <summary>Sends the stars that the groups have not given yet flying to the placeholder.</summary>
    public void RecalculateStars()
    {
        if (_bossGroup is not null || _bossData is null || _chestHandler.Chest is not { } chest)
            return;

        // The stars are booked before they fly, so another call during the flight doesn't send
        // them twice.
        foreach ((EnemyGroup group, int stars) in CollectStars())
        {
            _transferAnimator.StartRoutine(
                _transferAnimator.PlayStarTransfer(group.Transform, chest.StarCollector, stars, UpdateStars));
        }
    }

    public void ClearCollected()
    {
        // With the entries gone, each group still in play owes its full worth again at the next
        // count.
        _collectedStars.Clear();
        UpdateStars();
    }

    private void OnStageStarted()
    {
        if (!_isEnable)
            return;

        if (!_hasBoss)
        {
            CreateNewBoss();
        }
        else if (IsBossStage(_levelService.Stage) && _chestHandler.ChestAnchor is { } anchor)
        {
            // The anchor is taken before the placeholder is removed. The stars are settled before
            // _bossGroup is set, since UpdateStars ignores them afterwards.
            _chestHandler.ToggleChestVisible(false);
            _chestHandler.RemoveExist();
            RecalculateStarsWithoutAnimation();
            _bossGroup = SpawnBoss(_bossData!, anchor);
            _bossGroup.PlaySpawnFeedback();
        }
    }

    private void OnStageCompleted()
    {
        if (!_isEnable || !IsBossStage(_levelService.PreviousStage) || _bossGroup is null)
            return;

        _enemyHandler.Banish(_bossGroup, _gridHandler);
        // Lets the next stage start prepare a new boss. _bossGroup is kept until then, for its
        // position and to hold back the stars.
        _hasBoss = false;
    }

    private void OnSubmit(IGriddable griddable)
    {
        if (ReferenceEquals(griddable, _bossGroup))
            _chestHandler.UpdatePosition(_gridHandler.GetAnchor(griddable));
    }

    private bool IsBossStage(int stage) => _levelService.LevelConfig.Stages[stage] is BossStageConfig;

    /// <summary>
    /// The given stage itself counts: with bosses at 4 and 9, level 4 finds 4 and level 5 finds 9.
    /// Throws when no boss stage is left.
    /// </summary>
    private BossStageConfig SelectNext(int level) =>
        _levelService.LevelConfig.Stages.Skip(level).OfType<BossStageConfig>().FirstOrDefault()
        ?? throw new ArgumentOutOfRangeException($"Invalid level index {level}");

    private WeaponData CreateWeapon(EnemyConfig config) =>
        EnemyDamageProperty.NewWeaponData(_builder, config, new DamagePercentProvider(), _levelService.LevelConfig)
        ?? throw new ArgumentException("Invalid weapon");

    // Play always leaves the placeholder its room; only a damaged save can fill the board without it.
    private void MakeRoom(BossStageConfig stage)
    {
        _chestHandler.RemoveExist();
        // Banishes groups from the end of the list, one at a time, until the placeholder fits or
        // no group is left.
        while (_chestHandler.GetCoords(stage, null) is null && _enemyHandler.Groups is [.., var last])
        {
            _enemyHandler.Banish(last, _gridHandler);
            _savedGroups.Drop(last.Data.Config.Guid, $"{last.Data.Guid}",
                $"The saved group {last.Data.Guid} left no room for the boss and was dropped.");
        }
    }

    private EnemyGroup SpawnBoss(BossData data, Vector2Int gridPos)
    {
        EnemyGroup boss = _spawner.CreateNew(data);
        _enemyHandler.Register(boss);
        _gridHandler.Place(boss, gridPos);
        return boss;
    }

    private void RecalculateStarsWithoutAnimation()
    {
        CollectStars();
        UpdateStars();
    }

    /// <summary>Books what each group is worth beyond what it has given, and returns those amounts.</summary>
    private List<(EnemyGroup Group, int Stars)> CollectStars()
    {
        List<(EnemyGroup, int)> due = [];
        // The boss is registered among the groups too, and must not feed itself.
        foreach (EnemyGroup group in _enemyHandler.Groups.Where(group => group.Data is not BossData))
        {
            // Levels count from 0, so a group at level 2 is worth 3. If it has given 1, the
            // difference is 2 and the entry becomes 3.
            int worth = group.Data.Level + 1;
            int difference = GetDifferenceLevel(group, worth);
            // A group whose worth has not risen gives nothing and keeps its entry.
            if (difference <= 0)
                continue;

            _collectedStars[group] = worth;
            due.Add((group, difference));
        }

        return due;
    }

    private int GetDifferenceLevel(EnemyGroup group, int level) => level - _collectedStars.GetValueOrDefault(group);

    // A star that lands once the boss stands would heal it and undo what abilities have done to it.
    private void UpdateStars()
    {
        if (_bossGroup is null)
            _bossData?.SetStars(_collectedStars.Values.Sum());
    }
}
