/*
 * Keeps two labels in step with the game: the total damage of the groups, and the wave number.
 * Both are filled once when constructed and then again on events of the handlers they were given.
 */
namespace BRASK.Windows;

/// <summary>The sum of the damage numbers that the groups on the board show.</summary>
public sealed class EnemyDamageCounter : Component
{
    private EnemyHandler _handler = null!;
    private EnemyUpgradeService _upgradeService = null!;

    // The dragged group while it is over a merge partner, which then shows the damage of both.
    private EnemyGroup? _excluded;
    /// <summary>
    /// Null until the first refresh, so even a sum of 0 is written then.
    /// </summary>
    private int? _shown;

    public required Label Counter { get; init; }

    [Inject]
    public void Construct(EnemyHandler handler, EnemyUpgradeService upgradeService)
    {
        _handler = handler;
        _upgradeService = upgradeService;
        _handler.OnGroupChangedEvent += Recalculate;
        _handler.OnGroupDataChangedEvent += Refresh;
        _upgradeService.OnUpgradePreviewEvent += OnUpgradeRecalculate;
        Recalculate();
    }

    /// <summary>
    /// A change of the groups themselves ends any exclusion, while a change of their data goes
    /// straight to Refresh and keeps it.
    /// </summary>
    private void Recalculate() => OnUpgradeRecalculate(null);

    private void OnUpgradeRecalculate(EnemyGroup? exclude)
    {
        _excluded = exclude;
        Refresh();
    }

    private void Refresh()
    {
        int sum = 0;
        bool isMergePreviewed = false;
        foreach (EnemyGroup group in _handler.Groups)
        {
            sum += group.Data.ShownDamage;
            isMergePreviewed |= !group.Data.IsMain;
        }

        // The partner's number already holds the dragged group's: partner 20 and dragged 10 sum to
        // 30, less 10 is 20. A group no longer listed was not added, so it must not be subtracted.
        if (isMergePreviewed && _excluded is not null && _handler.Groups.Contains(_excluded))
            sum -= _excluded.Data.ShownDamage;

        if (sum != _shown)
            (_shown, Counter.Text) = (sum, $"{sum}");
    }
}

public sealed class WaveCounter : Component
{
    private LevelService _service = null!;

    public required Label Counter { get; init; }

    [Inject]
    public void Construct(LevelService service)
    {
        _service = service;
        _service.OnCompleteEvent += OnComplete;
        OnComplete();
    }

    /// <summary>
    /// Stage counts from 0, so stage 3 of 10 reads "Wave 4 / 10"; the cap keeps stage 10 from
    /// reading 11.
    /// </summary>
    private void OnComplete() =>
        Counter.Text = $"Wave {Math.Min(_service.Stage + 1, _service.MaxStage)} / {_service.MaxStage}";
}
