namespace Tamrik.SaveService;

/// <summary>
/// Keeps the sessions. Nothing is saved unless it is asked for; what a frame asks for reaches the disk at its end, and
/// <see cref="SaveStatus"/> tells whether it did.
/// </summary>
public interface ISaveService
{
    /// <summary>How many sessions are registered.</summary>
    int Count { get; }

    IEnumerable<Session> GetAll();

    /// <summary>Makes that session current or, if there is none, a new one.</summary>
    void TryLoadSession(Guid guid);

    Session? GetBy(Guid value);

    /// <summary>The current session. Without one, a new one becomes current but is not registered.</summary>
    Session GetSession();

    Guid? GetLastSession();

    /// <summary>Does nothing unless the current session is registered.</summary>
    void Save();

    /// <summary>Registers the current session if need be, and saves it.</summary>
    void SaveAsNew();

    void Delete(Guid sessionId);

    /// <summary>Reads the sessions and picks the one that was in use last.</summary>
    void Load();

    void MakeSnapshot();

    void LoadSnapshot(Guid sessionGuid, Guid snapshotGuid);
}
