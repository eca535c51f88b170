namespace BRASK.Desktop;

/// <summary>
/// The user's folder for the game's files, which one copy of the game holds at a time: a second copy would write its
/// own progress over the first one's. The system lets go of the hold when the process ends, however it ends.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockName = "Brask.lock";

    private readonly FileStream? _hold;

    private DataFolder(string path, FileStream? hold)
    {
        Storage = new Storage(path);
        _hold = hold;
    }

    /// <summary>Brask in the system's folder for an application's data.</summary>
    public static string OfUser
    {
        get
        {
            const System.Environment.SpecialFolder UserData = System.Environment.SpecialFolder.LocalApplicationData;
            string userData =
                System.Environment.GetFolderPath(UserData, System.Environment.SpecialFolderOption.DoNotVerify);
            return Path.Combine(userData, "Brask");
        }
    }

    public Storage Storage { get; }

    /// <summary>
    /// Null when another copy holds the folder. A folder that can't be made or held is still given, with a warning: the
    /// game plays on, and tells the player when it can't save.
    /// </summary>
    public static DataFolder? Claim(string path, Action<string> warn)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            warn($"The data folder could not be made: {exception.Message}");
        }

        FileStream hold;
        try
        {
            hold = new FileStream(Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None);
        }
        catch (Exception exception) when (StorageFailure.IsSharingViolation(exception))
        {
            return null;
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            warn($"The data folder can't be held, so another copy of the game could save over this one: "
                + exception.Message);
            return new DataFolder(path, null);
        }

        // No other copy writes here now, so a draft is what one that died has left.
        var folder = new DataFolder(path, hold);
        folder.Storage.RemoveDrafts();
        return folder;
    }

    public void Dispose() => _hold?.Dispose();
}
