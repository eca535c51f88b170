namespace Tamrik.Scenes;

/// <summary>Loads a scene behind an apparent progress that lasts about a second at least.</summary>
public sealed class SceneLoader : IWaitableProcess
{
    private const float MinimumDelay = 1;
    private const float RequestAtProgress = 0.2f;

    private readonly LoadingSceneController _sceneController = new();
    private bool _sceneIsLoaded;
    private bool _requestFailed;
    private float _progress;
    private Routine? _apparentProgress;

    // A request that is merely refused has not failed: the load that was in its way ends both.
    public SceneLoader() => _sceneController.OnSingleSceneModeLoadingAsyncStateEvent += state =>
        _requestFailed |= state == ESingleSceneModeLoadAsyncState.LoadingAsyncFailed;

    /// <summary>A failed load takes its full time too: a screen that is still opening would ignore its end.</summary>
    public bool IsComplete => HasEnded && _progress >= 1;

    public bool HasFailed => _requestFailed && !_sceneIsLoaded;

    public IWaitableProcess Process => this;

    private bool HasEnded => _sceneIsLoaded || _requestFailed;

    public float GetProgress() => _progress;

    public void Load(string sceneName, SceneLoadMode mode)
    {
        (_progress, _sceneIsLoaded, _requestFailed) = (0, false, false);
        Time.Scale = 1;

        // Left running, the progress of an earlier load would jump to 1 and cut this one short.
        _apparentProgress?.Stop();
        _apparentProgress = Scene.Run.StartRoutine(ShowProgress());
        Scene.Run.StartRoutine(Request(sceneName, mode));
    }

    private IEnumerator<Wait> ShowProgress()
    {
        for (float elapsed = 0; elapsed <= MinimumDelay; elapsed += Time.FixedStep)
        {
            _progress = elapsed / MinimumDelay;
            yield return Wait.Seconds(Time.FixedStep);
        }

        yield return Wait.Until(() => HasEnded);
        _progress = 1;
    }

    private IEnumerator<Wait> Request(string sceneName, SceneLoadMode mode)
    {
        yield return Wait.Until(() => _progress >= RequestAtProgress);
        yield return Wait.For(_sceneController.LoadAsync(sceneName, mode, () => _sceneIsLoaded = true));
    }
}
