using Tamrik.Scenes;

namespace BRASK.Windows;

/// <summary>The way out of a scene behind the loading screen, taken once however often it is asked for.</summary>
internal sealed class SceneExit(ILoadingHandler handler, string sceneName)
{
    private bool _isUnderWay;

    public void Take(Action beforeLeaving)
    {
        if (_isUnderWay)
            return;

        beforeLeaving();
        _isUnderWay = true;
        handler.OnCompletedEvent += OnLoadEnded;
        handler.LoadScene(sceneName, SceneLoadMode.Single, useLoadingScreen: true);
    }

    // After a load that failed the old scene is still there, and the player may try again.
    private void OnLoadEnded()
    {
        handler.OnCompletedEvent -= OnLoadEnded;
        _isUnderWay = false;
    }
}
