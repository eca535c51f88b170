/*
 * Keeps a running count per feat. Callers report feats through Count, while Watch finds others by
 * polling tutorials and by hooking handlers onto the game's events. Both ways end in Count, which
 * drops the feat while counting is off. Watch compares each frame with what it saw before.
 */
using Tamrik.DataService;
using Valdrin.DragService;

namespace BRASK.Playtest;

internal enum Feat
{
    Gestures,
    Drops,
    Merges,
    Parkings,
    CardsWithoutRoom,
    Stages,
    Victories,
    Defeats,
    Purchases,
    Tutorials,
    Restarts,
    ResumedRuns,
    FailedWrites,
}

/// <summary>How far the monkey got in a game. A monkey that breaks nothing proves little unless it got far.</summary>
internal sealed class Tally
{
    private readonly Dictionary<Feat, int> _counts = [];
    /// <summary>
    /// Tutorials seen incomplete; one already complete when first seen never enters, so it is not
    /// counted.
    /// </summary>
    private readonly HashSet<TutorialData> _openTutorials = [];
    private Scene? _scene;

    public event Action<Feat>? Counted;

    /// <summary>Off while the bot plays.</summary>
    public bool IsCounting { get; set; } = true;

    public int this[Feat feat] => _counts.GetValueOrDefault(feat);

    public void Count(Feat feat, bool when = true)
    {
        if (!IsCounting || !when)
            return;

        // Stored before the event is raised, so a handler reading the indexer sees the new total.
        _counts[feat] = this[feat] + 1;
        Counted?.Invoke(feat);
    }

    /// <summary>After every frame.</summary>
    public void Watch(Play game)
    {
        foreach (TutorialData tutorial in game.Resolve<IReadonlyAggregator>().GetAll().OfType<TutorialData>())
        {
            if (!tutorial.IsComplete)
                _openTutorials.Add(tutorial);
            else if (_openTutorials.Remove(tutorial))
                Count(Feat.Tutorials);
        }

        // Without the scene check every frame would attach another set of handlers, and one drop
        // would count many times.
        if (game.Scene != _scene && game.Scene.Container.TryResolve(out GameStateMachine? loop))
        {
            game.Resolve<DragHandler>().OnHoldEndedEvent += _ => Count(Feat.Drops);
            game.Resolve<EnemyUpgradeService>().OnUpgradeSuccessEvent += () => Count(Feat.Merges);
            game.Slots.OnAddedEvent += _ => Count(Feat.Parkings);
            game.Level.OnCompleteEvent += () => Count(Feat.Stages);
            loop.GetState<ReplaceEnemyState>().OnEnterEvent +=
                () => Count(Feat.CardsWithoutRoom, when: !game.Slots.IsAllSlotEmpty());
            loop.GetState<LocationCompleteState>().OnEnterEvent += () => Count(Feat.Victories);
            loop.GetState<LevelDefeatState>().OnEnterEvent += () => Count(Feat.Defeats);
        }

        _scene = game.Scene;
    }
}
