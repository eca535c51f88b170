/*
 * Cuts the level's stages into stretches that end with a boss and draws the stretch holding the
 * current stage. Init draws it once and again on each update of the service, so it must run after
 * injection. Each redraw returns the old markers to the pool, from which PlaceMarkers takes them
 * again.
 */
namespace BRASK.Windows;

/// <summary>The stages from the last boss to the next one.</summary>
public sealed class LevelProgressBar() : MarkerBar(markersInAdvance: 10, currentMarkerScale: 1.5f)
{
    private LevelConfig _levelConfig = null!;
    private LevelService _service = null!;

    [Inject]
    public void Construct(LevelService service) => _service = service;

    public void Init()
    {
        _levelConfig = _service.LevelConfig;
        _service.OnUpdatedEvent += BuildProgressBar;
        BuildProgressBar();
    }

    private void BuildProgressBar()
    {
        int stage = _service.Stage;
        if (stage < 0 || stage >= _levelConfig.Stages.Length)
        {
            Log.Warning(OutOfBoundsWarning);
            return;
        }

        MarkerPool.ReleaseAll();
        StageRange range = GetCurrentStageRange(_levelConfig, stage);
        // A stretch of a single stage gets no markers, and the slider keeps its value.
        if (range.EndIndex > range.StartIndex)
            PlaceMarkers(Array.ConvertAll(range.Configs, KindOf), stage - range.StartIndex, defaultScale: 1);
    }

    /// <summary>
    /// A boss closes its own stretch. With bosses at 4 and 9, stage 6 gives 5 to 9 and stage 4
    /// gives 0 to 4. Without a boss ahead, the stretch runs to the last stage.
    /// </summary>
    private static StageRange GetCurrentStageRange(LevelConfig config, int currentStageIndex)
    {
        StageConfig[] stages = config.Stages;
        int start = currentStageIndex;
        while (start > 0 && stages[start - 1] is not BossStageConfig)
            start--;

        int end = currentStageIndex;
        while (end < stages.Length - 1 && stages[end] is not BossStageConfig)
            end++;

        return new StageRange(start, end, stages[start..(end + 1)]);
    }

    private static MarkerType KindOf(StageConfig stage) => stage switch
    {
        LockShapeStageConfig => MarkerType.Unlock,
        BossStageConfig => MarkerType.Boss,
        _ => MarkerType.Default,
    };

    /// <summary>Both ends are included.</summary>
    private readonly record struct StageRange(int StartIndex, int EndIndex, StageConfig[] Configs);
}
