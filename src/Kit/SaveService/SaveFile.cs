namespace Tamrik.SaveService;

/// <summary>
/// The save on the disk. It is written once at the end of a frame that changed it, so that the file goes from one
/// whole save point to the next; a damaged file is not overwritten until it is safe under another name, and one that
/// could not be read is never overwritten.
/// </summary>
internal sealed class SaveFile(Storage storage, string name, SaveStatus status)
{
    // How many frames in a row a write is tried again while another program's hold on the file refuses it.
    private const int SharedTries = 15;

    private byte[]? _asRead;

    // Keeps the damaged content under the name that it is given. It stays set until it has succeeded.
    private Action<string>? _rescue;
    private string? _keptAs;

    // What the file is to hold at the end of the frame, asked for only then; null when nothing is waiting.
    private Func<byte[]>? _contents;
    private int _refusals;
    private bool _isKeptOut;

    public bool Exists => storage.Exists(name);

    public byte[] Read() => _asRead = storage.Read(name);

    /// <summary>
    /// Writes what the contents hold at the end of this frame: once, whatever number of changes the frame has made. A
    /// failure is logged and told through the status.
    /// </summary>
    public void Write(Func<byte[]> contents)
    {
        if (_isKeptOut)
            return;

        if (_contents is null)
            Runtime.Current.AtEndOfFrame(Flush);
        _contents = contents;
    }

    /// <summary>
    /// Never writes the file in this run. For one that exists but can't be read: it may well be whole, and only the
    /// game has lost its way to it.
    /// </summary>
    public void KeepOut(Exception failure)
    {
        _isKeptOut = true;
        _contents = null;
        string problem = $"Not saved: {name} can't be read, {StorageFailure.Describe(failure)} "
            + $"({StorageFailure.Shown(storage.Folder)})";
        Log.Error($"{problem} ({failure.Message})");
        status.Report(problem);
    }

    /// <summary>Moves the file out of the way, which works even if it can't be read.</summary>
    public void SetAside(string problem) => Report(problem, newName =>
    {
        if (Exists)
            storage.Rename(name, newName);
    });

    /// <summary>Keeps the file as it was read, whatever has been written since.</summary>
    public void KeepCopy(string problem)
    {
        if (_asRead is { } bytes)
            Report(problem, newName => storage.Write(newName, bytes));
        else
            Log.Warning(problem);
    }

    private void Flush()
    {
        if (_contents is not { } contents)
            return;

        try
        {
            Rescue();
            storage.Write(name, contents());
            (_contents, _refusals) = (null, 0);
            status.Clear();
        }
        catch (Exception exception) when (StorageFailure.IsSharingViolation(exception) && _refusals < SharedTries)
        {
            _refusals++;
            Runtime.Current.AtEndOfFrame(Flush);
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            // What it would have held is still in memory, and the next save point writes it along with its own.
            (_contents, _refusals) = (null, 0);
            string problem =
                $"Not saved: {StorageFailure.Describe(exception)} ({StorageFailure.Shown(storage.Folder)})";
            Log.Error($"The game could not be saved: {exception.Message} {problem}");
            status.Report(problem);
        }
    }

    private void Report(string problem, Action<string> rescue)
    {
        if (_keptAs is null)
            _rescue ??= rescue;

        try
        {
            Rescue();
            Log.Warning($"{problem} The file is kept as {_keptAs}.");
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            Log.Warning($"{problem} Nothing is saved until the file can be set aside: {exception.Message}");
        }
    }

    private void Rescue()
    {
        if (_rescue is null)
            return;

        for (int number = 1; _keptAs is null; number++)
        {
            string candidate = $"{name}.damaged-{number}";
            if (!storage.Exists(candidate))
                _rescue(candidate);
            else if (!IsCopy(candidate))
                continue;
            _keptAs = candidate;
        }

        _rescue = null;
    }

    // A bad record is met again at every start until the next save, and one copy of it is enough.
    private bool IsCopy(string candidate)
    {
        try
        {
            return _asRead is not null && storage.Read(candidate).AsSpan().SequenceEqual(_asRead);
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            return false;
        }
    }
}
