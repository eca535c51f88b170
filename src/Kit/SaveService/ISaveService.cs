namespace Tamrik.SaveService;

/// <summary>Keeps the sessions. Nothing is saved unless it is asked for, and a failed write throws.</summary>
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

/// <summary>For a game that has to go on when the disk fails: these log a failed write and return false.</summary>
public static class SaveServiceExtensions
{
    public static bool TrySave(this ISaveService service) => Try(service.Save);

    public static bool TrySaveAsNew(this ISaveService service) => Try(service.SaveAsNew);

    /// <summary>Loading writes only once a session is current, so the service is usable either way.</summary>
    public static bool TryLoad(this ISaveService service) => Try(service.Load);

    private static bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (SaveFile.IsStorageFailure(exception))
        {
            Log.Error($"The game could not be saved: {exception.Message}");
            return false;
        }
    }
}
