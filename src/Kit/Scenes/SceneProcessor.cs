namespace Tamrik.Scenes;

/// <summary>Something that a load waits for.</summary>
public interface IWaitableProcess
{
    bool IsComplete { get; }

    /// <summary>From 0 to 1.</summary>
    float GetProgress();
}

/// <summary>The processes that a scene wants finished before its load counts as complete.</summary>
public interface ISceneProcessWaiter
{
    void Add(IWaitableProcess process);

    bool HasUnfinished();

    IWaitableProcess? GetWaitingProcess();
}

/// <inheritdoc cref="ISceneProcessWaiter"/>
public sealed class SceneProcessor : ISceneProcessWaiter
{
    private readonly OrderedSet<IWaitableProcess> _processes = [];

    public SceneProcessor(ILoadingHandler handler) => handler.SetSceneProcessor(this);

    public void Add(IWaitableProcess process) => _processes.Add(process);

    public bool HasUnfinished() => GetWaitingProcess() is not null;

    public IWaitableProcess? GetWaitingProcess() => _processes.FirstOrDefault(process => !process.IsComplete);
}
