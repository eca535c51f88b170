namespace BRASK.Playtest;

/// <summary>A host without a window, whose clock only moves when it is told to.</summary>
public sealed class HeadlessHost(string folder) : IHost
{
    private static readonly DateTimeOffset Epoch = new(2026, 3, 14, 9, 26, 53, TimeSpan.FromHours(1));

    public double RealTime { get; set; }
    public DateTimeOffset Date => Epoch.AddSeconds(RealTime);
    public FlakyStorage Disk { get; } = new(folder);
    public IAudioOutput? Audio { get; set; }

    Storage IHost.Storage => Disk;
}

/// <summary>
/// Real files whose writes can be made to fail, as on a full disk: after the draft is begun. Reads and writes can also
/// be refused, as by another user's file or another program's hold on it.
/// </summary>
public sealed class FlakyStorage(string folder) : Storage(folder)
{
    public const string FailureMessage = "The disk is full.";
    public const string HeldMessage = "The file is in use by another program.";

    // The systems' error numbers for these.
    private const int NoSpace = 28, WouldBlock = 11;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsSharing = unchecked((int)0x80070020);

    // The file being written, while its write is to fail.
    private string? _failing;

    /// <summary>Carries the name of a file that has just been written.</summary>
    public event Action<string>? Written;

    /// <summary>Carries the name of a file whose write or rename has just been made to fail.</summary>
    public event Action<string>? Failed;

    /// <summary>Asked with the file's name before every write or rename.</summary>
    public Func<string, bool> Fails { get; set; } = _ => false;

    /// <summary>Asked with the file's name before every write: whether another program holds the file.</summary>
    public Func<string, bool> IsHeld { get; set; } = _ => false;

    /// <summary>Asked with the file's name before every read: whether it is another user's.</summary>
    public Func<string, bool> IsForbidden { get; set; } = _ => false;

    public override byte[] Read(string name) => IsForbidden(name)
        ? throw new UnauthorizedAccessException($"Access to the path '{PathOf(name)}' is denied.")
        : base.Read(name);

    public override void Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (IsHeld(name))
            throw new IOException(HeldMessage, OperatingSystem.IsWindows() ? WindowsSharing : WouldBlock);

        _failing = Fails(name) ? name : null;
        base.Write(name, bytes);
        Written?.Invoke(name);
    }

    public override void Rename(string name, string newName)
    {
        if (Fails(name))
            Fail(name);
        base.Rename(name, newName);
    }

    // Nothing here has to survive a power cut, and waiting for the disk would take most of a game's time.
    protected override void Flush(FileStream stream)
    {
        if (_failing is { } name)
            Fail(name);
        stream.Flush();
    }

    private void Fail(string name)
    {
        _failing = null;
        Failed?.Invoke(name);
        throw new IOException(FailureMessage, OperatingSystem.IsWindows() ? WindowsDiskFull : NoSpace);
    }
}
