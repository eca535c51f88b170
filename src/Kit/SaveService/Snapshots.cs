/*
 * Copies sessions into snapshots and keeps them in a two-level ordered map, session identifier
 * first and snapshot identifier second. TryMakeSnapshot puts a copy through the optional filter
 * and then into the map; TryRestore looks one up again. For saving, the handler writes its map
 * through GetObjectData and each snapshot writes its own two values. On the way back, Create
 * rebuilds single snapshots from their JSON, and SetSnapshots puts a finished map in place.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Tamrik.DataService;

namespace Tamrik.SaveService;

/// <summary>A copy of a session that can be restored later.</summary>
public sealed class Snapshot : ISavable
{
    /// <summary>
    /// Clones the session, records included, so that later changes to the live one don't reach the
    /// snapshot.
    /// </summary>
    public Snapshot(Guid id, Session session) => (Guid, Session) = (id, (Session)session.Clone());

    public Snapshot(SessionBuilder builder, JsonObject value)
    {
        // The two names must stay equal to those in GetObjectData, or saved snapshots can't be
        // read back.
        var values = new NamedValues(value);
        Guid = values["snapshotId"].AsGuid();
        Session = builder.Create(values["session"].AsObject());
    }

    public Guid Guid { get; }
    public Session Session { get; }

    public void GetObjectData(NamedValues values) => values.Add("snapshotId", Guid).Add("session", Session);
}

public interface ISnapshotFilter
{
    /// <summary>
    /// Runs before the snapshot is stored, so the handler still shows only the earlier ones.
    /// </summary>
    bool IsValid(Snapshot snapshot, ISnapshotHandler handler);
}

/// <summary>Keeps snapshots by session, and within a session by their own identifiers.</summary>
public interface ISnapshotHandler : ISavable
{
    /// <summary>The name that the map is saved under.</summary>
    const string CollectionKey = "collection";

    IReadOnlyDictionary<Guid, OrderedDictionary<Guid, Snapshot>> Snapshots { get; }

    void SetSnapshots(OrderedDictionary<Guid, OrderedDictionary<Guid, Snapshot>> snapshots);

    bool TryMakeSnapshot(Session session);

    bool TryRestore(Guid sessionGuid, Guid snapshotGuid, [NotNullWhen(true)] out Session? restoredSession);

    void Delete(Guid sessionGuid, Guid snapshotGuid);

    void DeleteAllSnapshots(Guid sessionGuid);

    Snapshot Create(SessionBuilder builder, JsonObject value);
}

/// <inheritdoc cref="ISnapshotHandler"/>
public sealed class SnapshotHandler(ISnapshotFilter? filter = null) : ISnapshotHandler
{
    private readonly ISnapshotFilter? _filter = filter;
    private OrderedDictionary<Guid, OrderedDictionary<Guid, Snapshot>> _snapshots = [];

    public IReadOnlyDictionary<Guid, OrderedDictionary<Guid, Snapshot>> Snapshots => _snapshots;

    /// <summary>
    /// Replaces the whole map, without asking the filter.
    /// </summary>
    public void SetSnapshots(OrderedDictionary<Guid, OrderedDictionary<Guid, Snapshot>> snapshots) =>
        _snapshots = snapshots;

    public bool TryMakeSnapshot(Session session)
    {
        var snapshot = new Snapshot(Rng.NewGuid(), session);
        // Without a filter the comparison is null == false, which is not true, so the snapshot is
        // accepted.
        if (_filter?.IsValid(snapshot, this) == false)
            return false;

        _snapshots.TryAdd(session.SessionId, []);
        _snapshots[session.SessionId].Add(snapshot.Guid, snapshot);
        return true;
    }

    public bool TryRestore(Guid sessionGuid, Guid snapshotGuid, [NotNullWhen(true)] out Session? restoredSession)
    {
        // An unknown session or snapshot turns the chain into null, and the method returns false
        // instead of throwing.
        restoredSession = _snapshots.GetValueOrDefault(sessionGuid)?.GetValueOrDefault(snapshotGuid)?.Session;
        return restoredSession is not null;
    }

    /// <summary>
    /// Deleting a session's last snapshot leaves its empty inner map; DeleteAllSnapshots removes
    /// the entry itself.
    /// </summary>
    public void Delete(Guid sessionGuid, Guid snapshotGuid) =>
        _snapshots.GetValueOrDefault(sessionGuid)?.Remove(snapshotGuid);

    public void DeleteAllSnapshots(Guid sessionGuid) => _snapshots.Remove(sessionGuid);

    public Snapshot Create(SessionBuilder builder, JsonObject value) => new(builder, value);

    public void GetObjectData(NamedValues values) => values.Add(ISnapshotHandler.CollectionKey, _snapshots);
}
