using Tamrik.Viewports;

namespace Tamrik.Scenes;

/// <summary>Covers the screen while a scene loads, and shows how far the load has got.</summary>
public sealed class LoadingScreenView : Window
{
    private ILoadingHandler _loadingHandler = null!;
    private float _progress;

    public Image? LoadingImage { get; init; }
    public Slider? Slider { get; init; }

    [Inject]
    public void Construct(ILoadingHandler loadingHandler)
    {
        _loadingHandler = loadingHandler;
        _loadingHandler.OnProgressChangedEvent += OnProgressChanged;
        _loadingHandler.OnStartedEvent += OnStartLoading;
        _loadingHandler.OnCompletedEvent += OnCompleteLoading;
        HideImmediate();
    }

    private void OnStartLoading() => Show();

    // A load that fails may end before the screen has opened.
    private void OnCompleteLoading() => Dismiss();

    private void OnProgressChanged(IWaitableProcess process)
    {
        _progress = process.GetProgress();
        LoadingImage?.FillAmount = _progress;
        Slider?.Value = _progress;
    }
}
