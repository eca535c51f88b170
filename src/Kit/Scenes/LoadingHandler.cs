/*
 * Runs a scene load from request to finish and tells listeners such as the loading screen how it
 * goes. LoadScene starts a routine that first follows the SceneLoader, then the processes which
 * the new scene wants finished. The new scene takes part by handing in its waiter through
 * SetSceneProcessor while the routine is under way.
 */
namespace Tamrik.Scenes;

/// <summary>Opens scenes by name. It lives for the whole run.</summary>
public interface ILoadingHandler
{
    event Action<IWaitableProcess>? OnProgressChangedEvent;

    /// <summary>Only for a load behind the loading screen.</summary>
    event Action? OnStartedEvent;

    /// <summary>Follows the started event after a second or more, also when the load has failed.</summary>
    event Action? OnCompletedEvent;

    void SetSceneProcessor(ISceneProcessWaiter waiter);

    void LoadScene(string sceneName, SceneLoadMode mode, bool useLoadingScreen);
}

/// <inheritdoc cref="ILoadingHandler"/>
public sealed class LoadingHandler : ILoadingHandler
{
    private const float WaiterTimeout = 1;

    private readonly SceneLoader _sceneLoader = new();
    private ISceneProcessWaiter? _waiter;

    public event Action<IWaitableProcess>? OnProgressChangedEvent;
    public event Action? OnStartedEvent;
    public event Action? OnCompletedEvent;

    public void SetSceneProcessor(ISceneProcessWaiter waiter) => _waiter = waiter;

    /// <summary>
    /// The routine outlasts the scene change, since it goes on to wait for the new scene's
    /// processes.
    /// </summary>
    public void LoadScene(string sceneName, SceneLoadMode mode, bool useLoadingScreen) =>
        Scene.Run.StartRoutine(Load(sceneName, mode, useLoadingScreen));

    private IEnumerator<Wait> Load(string sceneName, SceneLoadMode mode, bool useLoadingScreen)
    {
        // Drops the previous scene's waiter, which would otherwise end the wait for the new one at
        // once.
        _waiter = null;
        if (useLoadingScreen)
            OnStartedEvent?.Invoke();

        _sceneLoader.Load(sceneName, mode);
        yield return Wait.For(Follow(_sceneLoader.Process));
        // After a failure no new scene will hand in a waiter, and waiting would only use up the
        // timeout.
        if (!_sceneLoader.HasFailed)
            yield return Wait.For(FollowSceneProcesses());

        if (useLoadingScreen)
            OnCompletedEvent?.Invoke();
    }

    private IEnumerator<Wait> Follow(IWaitableProcess process)
    {
        while (!process.IsComplete)
        {
            // Sent once per fixed step while the process is unfinished; its final value gets no
            // report of its own.
            OnProgressChangedEvent?.Invoke(process);
            yield return Wait.FixedStep;
        }
    }

    private IEnumerator<Wait> FollowSceneProcesses()
    {
        double deadline = Time.Now + WaiterTimeout;
        yield return Wait.Until(() => _waiter is not null || Time.Now >= deadline);
        if (_waiter is null)
            Log.Warning("Timeout waiting with The operation was canceled.");

        // Asks anew after each process, so one added in the meantime is followed too. Without a
        // waiter the loop is skipped.
        while (_waiter?.GetWaitingProcess() is { } process)
            yield return Wait.For(Follow(process));
    }
}
