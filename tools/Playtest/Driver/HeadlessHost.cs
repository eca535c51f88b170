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

/// <summary>Real files whose writes can be made to fail, as on a full disk: after the draft is begun.</summary>
public sealed class FlakyStorage(string folder) : Storage(folder)
{
    public const string FailureMessage = "The disk is full.";

    private bool _isFull;

    /// <summary>Carries the name of a file that has just been written.</summary>
    public event Action<string>? Written;

    /// <summary>Asked with the file's name before every write or rename.</summary>
    public Func<string, bool> Fails { get; set; } = _ => false;

    public override void Write(string name, ReadOnlySpan<byte> bytes)
    {
        _isFull = Fails(name);
        base.Write(name, bytes);
        Written?.Invoke(name);
    }

    public override void Rename(string name, string newName)
    {
        if (Fails(name))
            throw new IOException(FailureMessage);
        base.Rename(name, newName);
    }

    // Nothing here has to survive a power cut, and waiting for the disk would take most of a game's time.
    protected override void Flush(FileStream stream)
    {
        if (_isFull)
            throw new IOException(FailureMessage);
        stream.Flush();
    }
}
