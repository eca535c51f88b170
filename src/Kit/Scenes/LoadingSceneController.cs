/*
 * Turns the engine's scene loading into a routine that reports percentages and states through two
 * events. LoadAsync checks the mode, then LoadSingleSceneAsync requests the scene with its
 * activation held back, and Activate lets it open once it is ready. A flag keeps asynchronous
 * loads from overlapping. LoadNonAsync shares only the mode check and raises no events.
 */
namespace Tamrik.Scenes;

public enum ESingleSceneModeLoadAsyncState
{
    /// <summary>
    /// Refused because another load is under way, which itself goes on.
    /// </summary>
    RequestLoadAsyncFailed,
    LoadingAsyncInProgress,
    /// <summary>
    /// The mode is not supported, or the engine rejected the request.
    /// </summary>
    LoadingAsyncFailed,
    LoadingAsyncComplete,
}

/// <summary>Asks the engine for one scene at a time. Only single mode is supported.</summary>
public sealed class LoadingSceneController
{
    private bool _isLoadingSingleSceneModeAsync;

    public event Action<float>? OnSingleSceneModeLoadingAsyncPercentEvent;
    public event Action<ESingleSceneModeLoadAsyncState>? OnSingleSceneModeLoadingAsyncStateEvent;

    /// <summary>The callback is not called after a refused or failed request.</summary>
    public IEnumerator<Wait> LoadAsync(string sceneName, SceneLoadMode mode, Action? onLoadingComplete)
    {
        if (Accepts(sceneName, mode))
            yield return Wait.For(LoadSingleSceneAsync(sceneName, onLoadingComplete));
        else
            Report(ESingleSceneModeLoadAsyncState.LoadingAsyncFailed);
    }

    public void LoadNonAsync(string sceneName, SceneLoadMode mode)
    {
        if (Accepts(sceneName, mode))
            Runtime.Current.Scenes.Load(sceneName);
    }

    private static bool Accepts(string sceneName, SceneLoadMode mode)
    {
        if (mode != SceneLoadMode.Single)
            Log.Error($"The scene {sceneName} can't be loaded in {mode} mode: only one scene is open at a time.");
        return mode == SceneLoadMode.Single;
    }

    /// <summary>
    /// Null means that the engine rejected the request with an ArgumentException; other exceptions
    /// pass through.
    /// </summary>
    private static SceneLoad? RequestHeldBack(string sceneName)
    {
        try
        {
            SceneLoad load = Runtime.Current.Scenes.LoadAsync(sceneName);
            // Set right after the request, so the scene can't open before Activate has seen it
            // ready.
            load.AllowsActivation = false;
            return load;
        }
        catch (ArgumentException exception)
        {
            Log.Error($"Failed to load scene with exception: {exception}");
            return null;
        }
    }

    private IEnumerator<Wait> LoadSingleSceneAsync(string sceneName, Action? onComplete)
    {
        if (_isLoadingSingleSceneModeAsync)
        {
            Log.Warning("You're making an attempt to load a scene while another scene is trying to load. | Requested: "
                + sceneName);
            Report(ESingleSceneModeLoadAsyncState.RequestLoadAsyncFailed);
            // Leaves the flag set, because it belongs to the load already running.
            yield break;
        }

        // Set before the first wait, so a request arriving during the load finds it.
        _isLoadingSingleSceneModeAsync = true;
        Report(ESingleSceneModeLoadAsyncState.LoadingAsyncInProgress);
        Report(0f);
        if (RequestHeldBack(sceneName) is { } load)
        {
            yield return Wait.For(Activate(load));
            // Activate reports only progress made before activation, so the full value is sent
            // here, ahead of the state and the callback.
            Report(1f);
            Report(ESingleSceneModeLoadAsyncState.LoadingAsyncComplete);
            onComplete?.Invoke();
        }
        else
        {
            Report(ESingleSceneModeLoadAsyncState.LoadingAsyncFailed);
        }

        // Reached after success and rejection alike; otherwise each later load would be refused.
        _isLoadingSingleSceneModeAsync = false;
    }

    private IEnumerator<Wait> Activate(SceneLoad load)
    {
        Report(load.Progress);
        // Compares with the ready mark and not with 1, since activation is still held back at this
        // point.
        while (load.Progress < SceneLoad.ReadyProgress)
        {
            yield return Wait.FixedStep;
            Report(load.Progress);
        }

        load.AllowsActivation = true;
        // Gives the activation one fixed step before the caller announces completion.
        yield return Wait.FixedStep;
    }

    private void Report(float percent) => OnSingleSceneModeLoadingAsyncPercentEvent?.Invoke(percent);

    private void Report(ESingleSceneModeLoadAsyncState state) => OnSingleSceneModeLoadingAsyncStateEvent?.Invoke(state);
}
