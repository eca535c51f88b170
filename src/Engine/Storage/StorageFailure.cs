namespace Engine;

/// <summary>What the system's refusals to read or write a file mean to a player.</summary>
public static class StorageFailure
{
    // The system's numbers for them: on Windows in the low half of the result, elsewhere the error number itself.
    private const int WindowsSharing = 32, WindowsLock = 33, WindowsDiskFull = 112, WindowsHandleDiskFull = 39;
    private const int WouldBlock = 11, NoSpace = 28, OverQuota = 122;

    public static bool Is(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Another program has the file open in a way that keeps others out; that tends to pass soon.</summary>
    public static bool IsSharingViolation(Exception exception) => exception is IOException
        && (OperatingSystem.IsWindows()
            ? (exception.HResult & 0xFFFF) is WindowsSharing or WindowsLock
            : exception.HResult == WouldBlock);

    /// <summary>A short reason, in words a player understands, to follow a colon.</summary>
    public static string Describe(Exception exception) => exception switch
    {
        UnauthorizedAccessException => "access is denied",
        DirectoryNotFoundException => "the folder is missing or can't be made",
        _ when IsSharingViolation(exception) => "another program is using the file",
        _ when IsDiskFull(exception) => "the disk is full",
        _ => exception.Message.TrimEnd('.', ' '),
    };

    /// <summary>A folder as a player would write it: under the home folder, from "~" on systems that do so.</summary>
    public static string Shown(string folder)
    {
        string home = System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        bool isUnderHome = !OperatingSystem.IsWindows() && home.Length > 1
            && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return isUnderHome ? "~" + folder[home.Length..] : folder;
    }

    private static bool IsDiskFull(Exception exception) => exception is IOException
        && (OperatingSystem.IsWindows()
            ? (exception.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull
            : exception.HResult is NoSpace or OverQuota);
}
