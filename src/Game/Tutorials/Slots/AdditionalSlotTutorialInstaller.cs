/*
 * Builds, unless its record is complete, a machine that waits for a card choice at the set stage,
 * has a group dragged into a side slot and back to the board, and then marks the record complete.
 * InstallBindings has to run before OnWake, which starts a machine only if one was built.
 */
using Tamrik.StateMachines;

namespace BRASK.Tutorials;

/// <summary>Builds the tutorial of the side slots, which stay hidden until it runs.</summary>
public sealed class AdditionalSlotTutorialInstaller : BoardTutorialInstaller
{
    private TutorialStateMachine? _stateMachine;

    /// <summary>The index of the stage at whose card choice the tutorial starts.</summary>
    public required int LevelIndex { get; init; }

    public override void InstallBindings()
    {
        AdditionalSlotTutorialData data = Records.GetOrCreate(new AdditionalSlotTutorialData());
        InitialTutorialData initial = Records.GetOrCreate(new InitialTutorialData());
        MergeTutorialData merge = Records.GetOrCreate(new MergeTutorialData());
        if (data.IsComplete)
            return;

        var environment = Container.Resolve<Environment>();
        var slots = Container.Resolve<AdditionalSlotHandler>();
        var merging = Container.Resolve<EnemyUpgradeService>();
        BoardGuide guide = BuildGuide();
        _stateMachine = new TutorialStateMachine(
        [
            new WaitTutorialEnableState(initial, merge, guide.Game, Container.Resolve<LevelService>(), LevelIndex),
            new ReplaceEnemyToSlotState(guide, environment, slots, merging),
            new ReplaceEnemyFromSlotToGridState(guide, environment, slots, merging),
            new CompleteTutorialState(data),
        ]);
    }

    protected override void OnWake() => _stateMachine?.Start();
}

/// <summary>Waits for a card to be taken at the tutorial's stage, with the earlier tutorials complete.</summary>
public sealed class WaitTutorialEnableState(
    InitialTutorialData initialTutorialData,
    MergeTutorialData mergeTutorialData,
    GameStateMachine stateMachine,
    LevelService levelService,
    int levelIndex) : State, IInitialState
{
    private readonly InitialTutorialData _initialTutorialData = initialTutorialData;
    private readonly MergeTutorialData _mergeTutorialData = mergeTutorialData;
    /// <summary>
    /// This state belongs to the level loop's machine, not to the tutorial's own, so its exit tells
    /// that a card choice is over.
    /// </summary>
    private readonly SelectCardState _selectCardState = stateMachine.GetState<SelectCardState>();
    private readonly LevelService _levelService = levelService;
    private readonly int _levelIndex = levelIndex;

    public override void Enter()
    {
        base.Enter();
        // The state can be entered again when the next one finds no group or slot. The handler is
        // taken off before each move on, so it is not added twice.
        _selectCardState.OnExitEvent += OnCardSelected;
    }

    private void OnCardSelected()
    {
        // A choice that fails the test leaves the subscription in place, and the next one is
        // tested afresh. The stage must match exactly: with a LevelIndex of 3, a choice at stage 4
        // does not start the tutorial.
        if (!_initialTutorialData.IsComplete || !_mergeTutorialData.IsComplete || _levelService.Stage != _levelIndex)
            return;
        _selectCardState.OnExitEvent -= OnCardSelected;
        Machine.TryEnterState<ReplaceEnemyToSlotState>();
    }
}
