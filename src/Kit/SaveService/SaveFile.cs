namespace Tamrik.SaveService;

/// <summary>A file that, once found damaged, is not overwritten until it is safe under another name.</summary>
internal sealed class SaveFile(Storage storage, string name)
{
    private byte[]? _asRead;

    // Keeps the damaged content under the name that it is given. It stays set until it has succeeded.
    private Action<string>? _rescue;
    private string? _keptAs;

    // The last bytes written, in which frame; the file holds them as long as nothing else has been written since.
    private (int Frame, byte[] Bytes)? _written;

    public bool Exists => storage.Exists(name);

    public static bool IsStorageFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public byte[] Read() => _asRead = storage.Read(name);

    /// <summary>
    /// Writes nothing where this frame has written these very bytes already, as the changes of a won level each
    /// come to; the file holds them whole since then, and a write costs the frame a trip to the disk.
    /// </summary>
    public void Write(byte[] bytes)
    {
        if (_rescue is null && _written is var (frame, written) && frame == Time.Frame && written.SequenceEqual(bytes))
            return;

        Rescue();
        storage.Write(name, bytes);
        _written = (Time.Frame, bytes);
    }

    /// <summary>Moves the file out of the way, which works even if it can't be read.</summary>
    public void SetAside(string problem) => Report(problem, newName =>
    {
        if (Exists)
            storage.Rename(name, newName);
        _written = null;
    });

    /// <summary>Keeps the file as it was read, whatever has been written since.</summary>
    public void KeepCopy(string problem)
    {
        if (_asRead is { } bytes)
            Report(problem, newName => storage.Write(newName, bytes));
        else
            Log.Warning(problem);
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
        catch (Exception exception) when (IsStorageFailure(exception))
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
        catch (Exception exception) when (IsStorageFailure(exception))
        {
            return false;
        }
    }
}
