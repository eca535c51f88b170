/*
 * Builds the tutorial only if its record is incomplete, the upgrade has a further level and the
 * player can pay for it; otherwise no machine exists and OnWake does nothing. The test is made
 * once, in InstallBindings, so money earned later does not start the tutorial on the same visit.
 * The state then narrows the menu to one item and waits for that upgrade's event, which moves the
 * hand and the highlight to the play button and enters the completing state.
 */
using Tamrik.DataService;
using Tamrik.Finances;
using Tamrik.StateMachines;
using Tamrik.Upgrades;
using Tamrik.Viewports;

namespace BRASK.Tutorials;

/// <summary>Builds the tutorial of the first purchase, on a visit to the menu at which that can be made.</summary>
public sealed class UpgradeTutorialInstaller : Installer
{
    private TutorialStateMachine? _stateMachine;

    public required ReplaceEnemyTutorialWindow TutorialWindow { get; init; }
    public required BaseUpgradeConfig UpgradeConfig { get; init; }

    /// <summary>What the hand's bubble says once the upgrade is bought.</summary>
    public required string BoughtCaption { get; init; }

    public override void InstallBindings()
    {
        UpgradeTutorialData data = Container.Resolve<IReadonlyAggregator>().GetOrCreate(new UpgradeTutorialData());
        var provider = Container.Resolve<UpgradeProvider>();
        if (data.IsComplete || !CanBuy(provider.GetUpgrade(UpgradeConfig)))
            return;

        _stateMachine = new TutorialStateMachine(
        [
            new UpgradePlayerState(
                Container.Resolve<IViewportHandler>(), UpgradeConfig, TutorialWindow, provider, BoughtCaption),
            new CompleteTutorialState(data),
        ]);
    }

    protected override void OnWake() => _stateMachine?.Start();

    /// <summary>
    /// IsMax is tested first, so that the price of a next level is asked for only when there is
    /// one.
    /// </summary>
    private bool CanBuy(IUpgrade upgrade) =>
        !upgrade.IsMax
        && Container.Resolve<IPurchaseService>()
            .CheckPurchaseAvailable(new Transaction(MoneyType.SOFT_MONEY_COIN, upgrade.Next().Price));
}

/// <summary>Locks the menu but for one upgrade. Once that is bought, the hand moves to the play button.</summary>
public sealed class UpgradePlayerState : State, IInitialState
{
    /// <summary>
    /// Offsets are added to the control's position in the window's space: an item at (0, -300) puts
    /// the fingertip at (250, 550).
    /// </summary>
    private static readonly Vector2 ItemOffset = new(250, 850);
    private static readonly Vector2 PlayButtonOffset = new(0, 400);

    private readonly BaseUpgradeItemView _itemView;
    private readonly ReplaceEnemyTutorialWindow _tutorialWindow;
    private readonly Transform _playButton;
    private readonly IUpgrade _upgrade;
    private readonly MainMenuWindow _window;
    private readonly string _boughtCaption;

    public UpgradePlayerState(
        IViewportHandler viewport,
        BaseUpgradeConfig upgradeConfig,
        ReplaceEnemyTutorialWindow tutorialWindow,
        UpgradeProvider provider,
        string boughtCaption)
    {
        _window = viewport.GetWindow<MainMenuWindow>()!;
        _itemView = _window.UpgradeGroup.GetItemView(upgradeConfig);
        _tutorialWindow = tutorialWindow;
        _upgrade = provider.GetUpgrade(upgradeConfig);
        _playButton = _window.PlayButton;
        _boughtCaption = boughtCaption;
        // The hand stays out of sight from construction until Enter shows it.
        tutorialWindow.HideImmediate();
    }

    public override void Enter()
    {
        base.Enter();
        // Each item is set one way or the other, so nothing depends on how the menu left them.
        foreach (BaseUpgradeItemView item in _window.UpgradeGroup.Items)
            item.SetInteractable(item == _itemView);
        _window.ToggleStartButtonEnable(false);
        _tutorialWindow.Show();
        _upgrade.OnUpgradedEvent += OnUpgraded;
        _tutorialWindow.AnchorUIToRectTransform(_itemView.Owner.Rect, ItemOffset);
        Highlight(_itemView.Owner, true);
    }

    /// <summary>
    /// The control needs a marker on itself or below it, or First throws. On a canvas with a
    /// TutorialGraphicRaycaster the marker also decides whether the pointer reaches the graphic.
    /// </summary>
    private static void Highlight(SceneObject control, bool isEnable) =>
        control.FindAll<TutorialHighlightMarker>().First().IsEnabled = isEnable;

    // Runs inside the purchase, whose own save then holds the completed record.
    private void OnUpgraded(BaseUpgradeConfig config)
    {
        // Taken off first, so that a later purchase of the same upgrade does not run these steps
        // again.
        _upgrade.OnUpgradedEvent -= OnUpgraded;
        _window.ToggleStartButtonEnable(true);
        _tutorialWindow.AnchorUIToRectTransform(_playButton.Owner.Rect, PlayButtonOffset);
        // Say writes to the caption without a null check, so the window given to this tutorial
        // must have a bubble.
        _tutorialWindow.Say(_boughtCaption);
        Highlight(_itemView.Owner, false);
        Highlight(_playButton.Owner, true);
        Machine.TryEnterState<CompleteTutorialState>();
    }
}
