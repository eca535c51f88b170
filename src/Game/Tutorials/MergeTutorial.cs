using Tamrik.Helpers;
using Tamrik.StateMachines;
using Tamrik.Viewports;

namespace BRASK.Tutorials;

/// <summary>Switches merging on, and builds the tutorial of the first merge while that is still to come.</summary>
public sealed class MergeTutorialInstaller : BoardTutorialInstaller
{
    private TutorialStateMachine? _stateMachine;

    public override void InstallBindings()
    {
        Container.Resolve<EnemyUpgradeService>().SetEnable(true);
        MergeTutorialData data = Records.GetOrCreate(new MergeTutorialData());
        if (data.IsComplete)
            return;

        BoardGuide guide = BuildGuide();
        _stateMachine = new TutorialStateMachine(
        [
            new SelectCardMergeState(guide.EnemyHandler, Container.Resolve<IViewportHandler>()),
            new MergeTutorialState(guide),
            new CompleteTutorialState(data),
        ]);
    }

    protected override void OnWake() => _stateMachine?.Start();
}

/// <summary>Waits for a card choice with a group on the board, and makes every card a partner for that group.</summary>
public sealed class SelectCardMergeState(EnemyHandler enemyHandler, IViewportHandler viewport) : State, IInitialState
{
    private readonly EnemyHandler _enemyHandler = enemyHandler;
    private readonly AbilityWindow _window = viewport.GetWindow<AbilityWindow>()!;

    public override void Enter()
    {
        base.Enter();
        _window.OnOpenStartedEvent += OnOpenStarted;
    }

    private void OnOpenStarted(IWindow opened)
    {
        IEnumerable<GroupData> onBoard = _enemyHandler.Groups.Select(group => group.Data);
        GroupData[] candidates = [.. onBoard.Where(data => data is not BossData && data.CanUpgrade)];
        if (candidates.Length == 0)
            return;
        _window.SetCards(Randomizer.SelectRandomElement(candidates));
        _window.OnOpenStartedEvent -= OnOpenStarted;
        Machine.TryEnterState<MergeTutorialState>();
    }
}

/// <summary>Has an earlier group dragged onto its equal. Without such a pair, it waits for the next cards.</summary>
public sealed class MergeTutorialState(BoardGuide guide) : DragTutorialState(guide)
{
    private const float PauseSeconds = 1;

    private EnemyGroup _fromReplace = null!;
    private Vector2Int _initialPosition;
    private EnemyGroup _toReplace = null!;

    public override void Enter()
    {
        base.Enter();
        AfterPick(OnGroupSelected());
    }

    public override void Exit()
    {
        base.Exit();
        Guide.InGameWindow.ShowImmediate();
    }

    private Vector2 Partner => Guide.GripOf(_toReplace, Guide.AnchorOf(_toReplace));

    // Only a merge will do, which the board shows in its own colour.
    protected override bool IsWanted(Vector2Int anchor) => false;

    // Both groups are lit alike, so the hand has to show which way the drag goes.
    protected override void ShowStart() => Guide.Slide(Guide.GripOf(_fromReplace, _initialPosition), Partner);

    protected override void ShowTarget() => Guide.PointAt(Partner);

    protected override void OnDropped()
    {
        if (!_fromReplace.Owner.IsActive)
        {
            Machine.TryEnterState<CompleteTutorialState>();
            return;
        }

        Guide.PutBack(_fromReplace, _initialPosition);
    }

    private IEnumerator<Wait> OnGroupSelected()
    {
        if (FindPair() is not { } pair)
        {
            Machine.TryEnterState<SelectCardMergeState>();
            yield break;
        }

        (_fromReplace, _toReplace) = pair;
        _initialPosition = Guide.AnchorOf(_fromReplace);
        Guide.InGameWindow.HideImmediate();
        yield return Wait.Seconds(PauseSeconds);
        Guide.LightGroups();
        AskToDrag(_fromReplace);
    }

    /// <summary>The latest group that has a partner, which is normally the card's, and the earliest of those.</summary>
    private (EnemyGroup From, EnemyGroup To)? FindPair()
    {
        ReadOnlyOrderedSet<EnemyGroup> groups = Guide.EnemyHandler.Groups;
        foreach (EnemyGroup to in groups.Reverse())
        {
            if (groups.FirstOrDefault(group => group.Data.CanMergeWith(to.Data)) is { } from)
                return (from, to);
        }

        return null;
    }
}
