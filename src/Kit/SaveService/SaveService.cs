/*
 * Keeps the sessions in memory by identifier and stores them through the provider: a list of
 * identifiers, a record for each session, the identifier last in use, and the snapshots. Load
 * comes first, since a write made before it would store a list without the sessions already saved.
 * It reads the list, the snapshots and the records, then makes one session current. Later writes
 * store only the current session's record, but the whole list. Values of a wrong form are reported
 * to the provider and skipped.
 */
using System.Text.Json.Nodes;
using Tamrik.DataService;
using Tamrik.Helpers;

namespace Tamrik.SaveService;

/// <inheritdoc cref="ISaveService"/>
public sealed class SaveService(ISaveProvider provider, ISnapshotHandler snapshotHandler) : ISaveService
{
    /// <summary>
    /// These strings are part of the stored data: with one changed, existing saves would no longer
    /// be found under it.
    /// </summary>
    private const string _cacheKey = "saves";
    private const string _lastSession = "last_session";
    private const string _sesisonKey = "sessions";
    private const string _snapshotsKey = "snapshots";

    private readonly ISaveProvider _provider = provider;
    private readonly ISnapshotHandler _snapshotHandler = snapshotHandler;
    private readonly SessionBuilder _sessionBuilder = new(provider.ReportDamage);
    private readonly OrderedDictionary<Guid, Session> _sessions = [];
    private Session? _actualSession;
    /// <summary>
    /// Set only by loading or restoring a session and cleared when that session is deleted;
    /// GetSession leaves it alone.
    /// </summary>
    private Session? _lastLoadedSession;

    public int Count => _sessions.Count;

    /// <summary>
    /// Null for a session that GetSession has made but nobody has saved, and for a current one that
    /// was deleted, so Save skips both.
    /// </summary>
    private Session? RegisteredActual => _actualSession is { } actual && _sessions.ContainsKey(actual.SessionId)
        ? actual
        : null;

    /// <summary>
    /// A copy, so a caller may delete sessions while going through it.
    /// </summary>
    public IEnumerable<Session> GetAll() => [.. _sessions.Values];

    public Session? GetBy(Guid value) => _sessions.GetValueOrDefault(value);

    public Session GetSession()
    {
        _actualSession ??= _sessionBuilder.Create();
        this.LogInfo("Return session {0}", _actualSession.SessionId);
        return _actualSession;
    }

    public Guid? GetLastSession() => _lastLoadedSession?.SessionId;

    public void TryLoadSession(Guid guid)
    {
        // The new session doesn't take over the identifier that was asked for.
        _actualSession = GetBy(guid) ?? _sessionBuilder.Create();
        if (RegisteredActual is null)
            SaveAsNew();

        _actualSession.OnLoad();
        _lastLoadedSession = _actualSession;
        // For a session that was already registered, this is the only write here.
        WriteLastSession();
    }

    public void Save()
    {
        if (RegisteredActual is not null)
            WriteSessions();
    }

    public void SaveAsNew()
    {
        if (_actualSession is null)
            return;

        _sessions.TryAdd(_actualSession.SessionId, _actualSession);
        WriteSessions();
    }

    public void Delete(Guid sessionId)
    {
        if (!_sessions.Remove(sessionId))
            return;

        // The current session stays current even when deleted, but it is no longer registered, so
        // WriteSessions leaves its record out.
        if (GetLastSession() == sessionId)
            _lastLoadedSession = null;
        _snapshotHandler.DeleteAllSnapshots(sessionId);
        WriteSessions();
        Write(_snapshotsKey, _snapshotHandler);
    }

    public void Load()
    {
        _sessions.Clear();
        List<Guid> listed = ReadList();
        Guid? last = IdentifierIn(Read(_lastSession));
        this.LogInfo("Load seccess " + _cacheKey);
        listed.PrintAll(this);
        this.LogInfo("Last session {0}", last);

        if (_provider.HasKey(_snapshotsKey))
            ReadSnapshots();
        // A listed session without a record is passed over, and the next write of the list drops
        // it.
        foreach (Guid id in listed.Where(id => _provider.HasKey(KeyOf(id))))
            ReadSession(id);

        // If the last session wasn't read, the most recently loaded one replaces it. If none was
        // read, the old identifier stays and TryLoadSession makes a new session; without even
        // that, nothing becomes current.
        if (last is not { } named || !_sessions.ContainsKey(named))
            last = _sessions.Values.MaxBy(session => session.LoadedAt)?.SessionId ?? last;
        if (last is { } current)
            TryLoadSession(current);
    }

    public void MakeSnapshot()
    {
        if (RegisteredActual is not { } session)
            this.LogInfo("Session doesn't exist");
        else if (_snapshotHandler.TryMakeSnapshot(session))
            Write(_snapshotsKey, _snapshotHandler);
        else
            this.LogInfo("Snapshot is exist for this session state");
    }

    public void LoadSnapshot(Guid sessionGuid, Guid snapshotGuid)
    {
        if (GetBy(sessionGuid) is not { } replaced
            || !_snapshotHandler.TryRestore(sessionGuid, snapshotGuid, out Session? restored))
            return;

        this.LogInfo("Restore Session");
        LogHash(replaced);
        // All three references change together, or a later save would write the replaced session
        // again. The restored one must carry the same identifier, because WriteSessions looks it
        // up by its own.
        _sessions[sessionGuid] = _actualSession = _lastLoadedSession = restored;
        LogHash(restored);
        WriteSessions();

        void LogHash(Session session) =>
            this.LogInfo("Session hash {0} {1}", session.GetHashCode(), session.Aggregator.GetHashCode());
    }

    private static string KeyOf(Guid sessionId) => $"{_sesisonKey}_{sessionId}";

    private static Guid? IdentifierIn(SavedValue saved) => saved.ReadOr<Guid?>(value => value.AsGuid(), null);

    private void WriteSessions()
    {
        if (RegisteredActual is { } session)
        {
            this.LogInfo("Save session {0}", session.SessionId);
            Write(KeyOf(session.SessionId), session);
        }

        Write(_cacheKey, _sessions.Keys);
        WriteLastSession();
    }

    /// <summary>
    /// Names the current session even after its deletion; Load then finds it missing and falls
    /// back.
    /// </summary>
    private void WriteLastSession() => Write(_lastSession, _actualSession?.SessionId.ToString() ?? "");

    private void Write<T>(string key, T value)
    {
        _provider.Save(key, value);
        this.LogInfo("Save seccess {0} {1}", key, value);
    }

    private SavedValue Read(string key) => new(_provider.Load<JsonNode?>(key, null));

    // The object of a deleted session stays in the file, so the stored ones count only if the list can't be trusted.
    private List<Guid> ReadList()
    {
        List<Guid> listed = [];
        bool isWhole = false;
        // Stays false if the key is missing or the value is no list, since the exception leaves
        // the callback before the assignment.
        if (_provider.HasKey(_cacheKey))
            ReadOrSkip("The list of sessions", _cacheKey, list => isWhole = ReadEntries(list, listed));

        // An empty list that was read whole is believed: all sessions were deleted. One that names
        // sessions needs a record for at least one of them. With three entries of which one is
        // unreadable, the two others are kept and the stored records are searched for more, which
        // can bring deleted sessions back.
        bool isSound = isWhole && (listed.Count == 0 || listed.Select(KeyOf).Any(_provider.HasKey));
        if (isSound)
            return listed;

        // Else a save whose list is lost would lose every session with it.
        foreach (Guid unlisted in StoredSessions().Except(listed).ToList())
        {
            _provider.ReportDamage(
                $"The session \"{KeyOf(unlisted)}\" is not in the list of sessions and is taken back.");
            listed.Add(unlisted);
        }

        return listed;
    }

    /// <summary>
    /// The list passed in must be empty, as its final count is compared with the number of entries.
    /// </summary>
    private bool ReadEntries(SavedValue list, List<Guid> listed)
    {
        foreach (SavedValue entry in list.AsList())
        {
            if (IdentifierIn(entry) is { } id)
                listed.Add(id);
            else
                _provider.ReportDamage("An entry of the list of sessions is not an identifier and is skipped.");
        }

        return listed.Count == list.AsList().Count();
    }

    private IEnumerable<Guid> StoredSessions()
    {
        foreach (string key in _provider.Keys)
        {
            // An identifier's text has no underscore, so the last part holds it whole. Rebuilding
            // the key rejects other keys that merely end in an identifier.
            if (Guid.TryParse(key.Split('_')[^1], out Guid id) && key == KeyOf(id))
                yield return id;
        }
    }

    // Under another identifier, the session's records would be saved anew beside the old ones.
    private void ReadSession(Guid id) => ReadOrSkip($"The session \"{KeyOf(id)}\"", KeyOf(id), saved =>
    {
        JsonObject obj = saved.AsObject();
        SavedValue named = new NamedValues(obj)["SessionId"];
        if (named.ReadOr<Guid?>(value => value.AsGuid(), null) is null)
        {
            _provider.ReportDamage(
                $"The \"SessionId\" of \"{KeyOf(id)}\" can't be read ({named}); its key's is taken.");
            // Changed before the session is built from this object, so that it gets the key's
            // identifier. A readable one that differs from the key is left as it is.
            obj["SessionId"] = id.ToString();
        }

        Session session = _sessionBuilder.Create(obj);
        // The first session read keeps the identifier; ReadOrSkip catches the exception and
        // reports the second, as when the list names one twice.
        if (!_sessions.TryAdd(session.SessionId, session))
            throw new FormatException("An earlier session has its identifier.");
    });

    // A session's snapshots, and each snapshot, cost only themselves.
    private void ReadSnapshots() => ReadOrSkip("The map of snapshots", _snapshotsKey, saved =>
    {
        OrderedDictionary<Guid, OrderedDictionary<Guid, Snapshot>> snapshots = [];
        var values = new NamedValues(saved.AsObject(), _provider.ReportDamage);
        SavedValue collection = values[ISnapshotHandler.CollectionKey];
        foreach ((_, (Guid sessionId, var entries)) in collection.ReadEachNamed((name, entries) => (Guid.Parse(name),
            entries.ReadEachNamed((_, entry) => _snapshotHandler.Create(_sessionBuilder, entry.AsObject())))))
        {
            OrderedDictionary<Guid, Snapshot> ofSession = snapshots[sessionId] = [];
            // Filed under the snapshot's own identifier, not its stored name; of two alike, the
            // later wins.
            foreach ((_, Snapshot snapshot) in entries)
                ofSession[snapshot.Guid] = snapshot;
        }

        // Reached only if the map could be read; otherwise the handler keeps what it had.
        _snapshotHandler.SetSnapshots(snapshots);
    });

    /// <summary>
    /// Only a FormatException is turned into a report; any other ends the load. What the callback
    /// did before it threw remains, such as identifiers already added.
    /// </summary>
    private void ReadOrSkip(string what, string key, Action<SavedValue> read)
    {
        SavedValue saved = Read(key);
        try
        {
            read(saved);
            this.LogInfo("Load seccess {0} - {1}", key, saved);
        }
        catch (FormatException exception)
        {
            _provider.ReportDamage($"{what} is skipped: {exception.Message}");
        }
    }
}
