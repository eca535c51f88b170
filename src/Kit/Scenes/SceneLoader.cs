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
    private float _elapsed;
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
        (_progress, _elapsed, _sceneIsLoaded, _requestFailed) = (0, 0, false, false);
        Time.Scale = 1;

        // Overlapping loads share one progress. With its own, the earlier would jump to 1 and cut the later short.
        if (_apparentProgress is not { IsRunning: true })
            _apparentProgress = Scene.Run.StartRoutine(ShowProgress());
        Scene.Run.StartRoutine(Request(sceneName, mode));
    }

    private IEnumerator<Wait> ShowProgress()
    {
        while (_elapsed <= MinimumDelay || !HasEnded)
        {
            if (_elapsed <= MinimumDelay)
                _progress = _elapsed / MinimumDelay;
            yield return Wait.Seconds(Time.FixedStep);
            _elapsed += Time.FixedStep;
        }

        _progress = 1;
    }

    private IEnumerator<Wait> Request(string sceneName, SceneLoadMode mode)
    {
        yield return Wait.Until(() => _progress >= RequestAtProgress);
        yield return Wait.For(_sceneController.LoadAsync(sceneName, mode, () => _sceneIsLoaded = true));
    }
}
