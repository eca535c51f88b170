/*
 * Fills the menu from the player's progress and leads into the gameplay scene. Construct prepares
 * the exit and Init reads the current world and level once, so the texts, picture and bar show the
 * progress as it was at that moment. A click on the start button goes through the exit, which
 * selects the level before it loads the scene.
 */
using Tamrik.Scenes;
using Tamrik.Upgrades;
using Tamrik.Viewports;

namespace BRASK.Windows;

/// <summary>The world that is next to be played, the play button and the shop.</summary>
public sealed class MainMenuWindow : Window, IPermanentWindow
{
    private SceneExit _exit = null!;
    private WorldProgressHandler _progressHandler = null!;
    private LevelConfigProvider _configProvider = null!;

    public required ButtonBehaviour StartButton { get; init; }
    public required Label PlayButtonText { get; init; }

    /// <summary>One for each world, in their order.</summary>
    public required IReadOnlyList<SceneObject> Locations { get; init; }

    public required WorldProgressBar ProgressBar { get; init; }
    public required Label LocationName { get; init; }
    public required Label EnemyPowerBoost { get; init; }
    public required UpgradeGroup UpgradeGroup { get; init; }

    public Transform PlayButton => StartButton.Transform;

    [Inject]
    public void Construct(
        ILoadingHandler loadingHandler, WorldProgressHandler progressHandler, LevelConfigProvider configProvider)
    {
        _exit = new SceneExit(loadingHandler, SceneNames.Gameplay);
        _progressHandler = progressHandler;
        _configProvider = configProvider;
    }

    public override void Init()
    {
        base.Init();
        int world = _progressHandler.CurrentWorldIndex;
        LevelConfig level = _configProvider.GetLevel(world, _progressHandler.CurrentLevelIndex);

        StartButton.Init(OnClickPlay);
        PlayButtonText.Text = _progressHandler.HasUnreachedLevel() ? "Continue" : "Start";
        ShowLocation(world);
        ProgressBar.Init(world);
        LocationName.Text = _configProvider.GetWorld(world).Name;
        // The share becomes a signed whole percentage: 0.25 reads "+25%", -0.1 reads "-10%" and 0
        // reads "+0%".
        EnemyPowerBoost.Text = $"{level.EnemyPowerPercent * 100:+0;-0}%";
    }

    public void ToggleStartButtonEnable(bool isEnable) => StartButton.SetInteractive(isEnable);

    /// <summary>
    /// Sets every location, so the one shown before is hidden; an index without a location hides
    /// them all.
    /// </summary>
    private void ShowLocation(int worldIndex)
    {
        for (int i = 0; i < Locations.Count; i++)
            Locations[i].SetActive(i == worldIndex);
    }

    /// <summary>
    /// Select runs before loading begins, and clicks during the load do nothing.
    /// </summary>
    private void OnClickPlay() => _exit.Take(beforeLeaving: _progressHandler.Select);
}
