/*
 * Follows the game's own state machine: it waits for the fight of one stage, unlocks the board,
 * and takes over at the card choice that comes next. There it moves the game on to
 * ReplaceEnemyState, creates the boss and lets Explain light the chest. The player's click starts
 * OnClickContinue, which brightens the board, allows bosses to spawn and sends the game on through
 * LevelEnterState. Both event handlers remove themselves once they have done their work, since
 * there is no Exit to do it.
 */
using Tamrik.StateMachines;
using Tamrik.Viewports;

namespace BRASK.Tutorials;

/// <summary>Interrupts the fourth stage's card choice to put up the boss's placeholder and explain it.</summary>
public sealed class BossTutorialState : State
{
    private const int LastLockedStage = 2;
    private const float ReadingSeconds = 3;
    private const float StarFlightSeconds = 1;

    private readonly BoardGuide _guide;
    private readonly LevelService _levelService;
    private readonly BossHandler _bossHandler;
    private readonly AbilityWindow _abilityWindow;
    private readonly ChestHandler _chestHandler;
    private readonly BossTutorialWindow _tutorialWindow;
    private readonly LockedShapeHandler _shapeHandler;
    private readonly FightState _fightState;
    private readonly SelectCardState _selectCardState;

    public BossTutorialState(
        BoardGuide guide,
        LevelService levelService,
        BossHandler bossHandler,
        IViewportHandler viewport,
        ChestHandler chestHandler,
        BossTutorialWindow tutorialWindow,
        LockedShapeHandler shapeHandler)
    {
        _guide = guide;
        _levelService = levelService;
        _bossHandler = bossHandler;
        _abilityWindow = viewport.GetWindow<AbilityWindow>()!;
        _chestHandler = chestHandler;
        _tutorialWindow = tutorialWindow;
        _shapeHandler = shapeHandler;
        _fightState = guide.Game.GetState<FightState>();
        _selectCardState = guide.Game.GetState<SelectCardState>();
        tutorialWindow.HideImmediate();
    }

    public override void Enter()
    {
        base.Enter();
        _fightState.OnEnterEvent += OnEnterFight;
    }

    private void OnEnterFight()
    {
        // Other stages return before the unsubscription, so the handler stays on for the next
        // fight.
        if (_levelService.Stage != LastLockedStage)
            return;
        _fightState.OnEnterEvent -= OnEnterFight;
        _selectCardState.OnEnterEvent += OnEnterSelect;
        // Takes away the locks that TutorialInstaller put on the bosses' cells, a whole fight
        // before CreateNewBoss runs.
        _shapeHandler.RemoveAll();
    }

    private void OnEnterSelect()
    {
        _selectCardState.OnEnterEvent -= OnEnterSelect;
        _guide.Game.Stop();
        _guide.Game.TryEnterState<ReplaceEnemyState>();
        _abilityWindow.HideImmediate();

        // Dragging too: the click that continues must not pick up what lies under it.
        _guide.TakeControls();
        _bossHandler.ClearCollected();
        _bossHandler.CreateNewBoss();
        // The chest is read only after CreateNewBoss and must stand on the board by then, since
        // Explain needs its anchor.
        Scene.Current.StartRoutine(Explain(_chestHandler.Chest!));
    }

    private IEnumerator<Wait> Explain(Chest chest)
    {
        _guide.Light(chest, _guide.AnchorOf(chest));
        _guide.Darken();
        _tutorialWindow.HideText();
        _tutorialWindow.Show();
        chest.TutorialMarker.IsEnabled = chest.Mask.IsEnabled = true;
        yield return Wait.Seconds(ReadingSeconds);
        // The window gets its continue action only after the wait, so for the first 3 seconds no
        // click can lead on from here.
        _tutorialWindow.Init(() => Scene.Current.StartRoutine(OnClickContinue()));
    }

    private IEnumerator<Wait> OnClickContinue()
    {
        _guide.Brighten();
        _tutorialWindow.HideText();
        _tutorialWindow.HideImmediate();
        // Lifts the ban on spawning that TutorialInstaller set when it built the tutorial.
        _bossHandler.ToggleBossSpawning(true);
        _bossHandler.ClearCollected();
        _bossHandler.RecalculateStars();
        yield return Wait.Seconds(StarFlightSeconds);
        _guide.Game.TryEnterState<LevelEnterState>();
        _abilityWindow.ShowImmediate();
        Machine.TryEnterState<WaitLocationCompleteState>();
    }
}
