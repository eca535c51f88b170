/*
 * Mirrors the groups in play into the saved collection. A change in the handler's groups starts a
 * full sync, while a submit on the board rewrites only the group put down. Both work until
 * Dispose.
 */
namespace BRASK.Units;

/// <summary>Keeps the saved groups in step with the groups in play.</summary>
public sealed class EnemyPositionHandler : IDisposable
{
    private readonly EnemyHandler _enemyHandler;
    private readonly GridHandler _gridHandler;
    private readonly EnemyCollectionData _enemyData;
    /// <summary>
    /// Groups that have left stay in here, so their removal is tried again at each sync; Remove
    /// then just returns false.
    /// </summary>
    private readonly OrderedSet<EnemyGroup> _groups;

    public EnemyPositionHandler(EnemyHandler enemyHandler, GridHandler gridHandler, EnemyCollectionData enemyData)
    {
        _enemyHandler = enemyHandler;
        _gridHandler = gridHandler;
        _enemyData = enemyData;
        // Starts from the groups already in play, so that the first one to leave is noticed too.
        _groups = new OrderedSet<EnemyGroup>(enemyHandler.Groups);
        enemyHandler.OnGroupChangedEvent += SyncAllGroups;
        gridHandler.OnSubmitEvent += OnReplace;
    }

    public void Dispose()
    {
        _enemyHandler.OnGroupChangedEvent -= SyncAllGroups;
        _gridHandler.OnSubmitEvent -= OnReplace;
    }

    private void SyncAllGroups()
    {
        foreach (EnemyGroup gone in _groups.Where(group => !_enemyHandler.Groups.Contains(group)))
            _enemyData.Remove(gone.Data);

        // Comes after the removals, so an entry just removed is written again if its data is back
        // in play under another group.
        foreach (EnemyGroup group in _enemyHandler.Groups)
        {
            _groups.Add(group);
            AddOrUpdate(group);
        }
    }

    private void OnReplace(IGriddable griddable)
    {
        if (griddable is EnemyGroup group)
            AddOrUpdate(group);
    }

    private void AddOrUpdate(EnemyGroup group)
    {
        // A group without an anchor is skipped. EnemyProducer.CreateNew registers before it
        // submits, so a new group can be saved at the submit.
        if (_gridHandler.GetAnchor(group) is { } anchor)
            _enemyData.Add(group.Data, anchor);
    }
}
