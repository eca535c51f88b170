namespace Tamrik.SaveService;

/// <summary>Whether progress reaches the disk, and while it doesn't, why, in words for the player.</summary>
public sealed class SaveStatus
{
    /// <summary>Raised whenever <see cref="Problem"/> changes.</summary>
    public event Action? Changed;

    /// <summary>Null while saves succeed; else one sentence that names the folder and the reason.</summary>
    public string? Problem { get; private set; }

    internal void Report(string problem)
    {
        if (Problem == problem)
            return;

        Problem = problem;
        Changed?.Invoke();
    }

    internal void Clear()
    {
        if (Problem is null)
            return;

        Problem = null;
        Log.Info("Progress is saved again.");
        Changed?.Invoke();
    }
}
