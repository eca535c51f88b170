using Timer = Tamrik.Timers.Timer;

namespace BRASK.Board;

/// <summary>Merges a group into an equal one that it has been held over for a moment.</summary>
public sealed class EnemyUpgradeService(EnemyHandler handler, GridHandler gridHandler)
{
    private const float HoverSeconds = 0.1f;

    private readonly GridHandler _gridHandler = gridHandler;
    private readonly EnemyHandler _handler = handler;
    private readonly Timer _timer = new(HoverSeconds, ignoreTimescale: true);
    private EnemyGroup? _lastOverlapped;
    private bool _isEnable = true;

    /// <summary>Carries the dragged group while it is over a partner, else null.</summary>
    public event Action<EnemyGroup?>? OnUpgradePreviewEvent;

    public event Action? OnUpgradeSuccessEvent;

    public bool IsEnable => _isEnable;

    /// <summary>While merging is off, nothing else here acts and every test says no.</summary>
    public void SetEnable(bool isEnable)
    {
        if (!isEnable)
            Select(null);
        _isEnable = isEnable;
    }

    public bool CanMerge(IGriddable griddable, IGriddable other) =>
        _isEnable
        && griddable is EnemyGroup group
        && other is EnemyGroup partner
        && group.Data.CanMergeWith(partner.Data);

    /// <summary>Whether the griddable lies over a partner.</summary>
    public bool CanMerge(IGriddable griddable) => FindPartnerUnder(griddable) is not null;

    public bool IsTimerComplete() => _isEnable && _timer.IsComplete;

    public void HighlightAvailableToMerge(IGriddable griddable, bool isHighlight)
    {
        foreach (EnemyGroup group in _handler.Groups.Where(group => CanMerge(griddable, group)))
            group.Highlight(isHighlight ? Cell.State.UPGRADE : Cell.State.NONE);
    }

    /// <summary>Previews the merge, if any, for where a dragged griddable is now.</summary>
    public void OnReplace(IGriddable griddable)
    {
        if (!_isEnable)
            return;

        EnemyGroup? partner = FindPartnerUnder(griddable);
        if (partner is not null)
            griddable.UpdateView(Cell.State.UPGRADE);
        Select(partner);
        OnUpgradePreviewEvent?.Invoke(partner is null ? null : (EnemyGroup)griddable);
    }

    /// <summary>Makes a group the target of the preview; the hover time starts over with every new one.</summary>
    public void Select(EnemyGroup? group)
    {
        if (!_isEnable || group == _lastOverlapped)
            return;

        Preview(_lastOverlapped, false);
        _timer.StopTimer();
        _lastOverlapped = group;
        Preview(group, true);
        if (group is not null)
            _timer.RestartTimer();
    }

    /// <summary>The dragged group's cells were freed when its drag began.</summary>
    public void Merge(IGriddable griddable)
    {
        if (!IsTimerComplete() || FindPartnerUnder(griddable) is not { } target)
            return;

        var dragged = (EnemyGroup)griddable;
        dragged.Owner.SetActive(false);
        target.LevelUp();
        _handler.Unregister(dragged);
        _gridHandler.Remove(dragged);
        OnUpgradeSuccessEvent?.Invoke();
    }

    private static void Preview(EnemyGroup? group, bool isPreview)
    {
        group?.Data.PreviewNextLevel(isPreview);
        group?.SetUpgradeTimer(null);
    }

    private EnemyGroup? FindPartnerUnder(IGriddable griddable) =>
        _gridHandler.IsOverlap(griddable, CanMerge, out IGriddable? partner) ? (EnemyGroup)partner : null;
}
