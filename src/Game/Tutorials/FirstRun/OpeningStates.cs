/*
 * Plays the opening up to the moment the player can choose a card. The intro walks the hero in,
 * then SelectCardTutorialStage puts the game into SelectCardState and fills the window with the
 * cards it was given. Its OnEnter hook picks the tutorial step that follows, so
 * SelectWaterCardState reuses the rest for the second choice.
 */
using Tamrik.StateMachines;
using Tamrik.Viewports;

namespace BRASK.Tutorials;

/// <summary>The hero walks onto an empty field.</summary>
public sealed class IntroCharacterEnterState(IViewportHandler viewport, Environment environment, Transform player)
    : State, IInitialState
{
    private const float WalkDistance = 3;
    private const float WalkSeconds = 1;
    private const float PauseSeconds = 0.5f;

    private readonly IViewportHandler _viewport = viewport;
    private readonly Environment _environment = environment;
    private readonly Transform _player = player;
    private readonly Vector3 _defaultPlayerPosition = player.Position;

    public override void Enter()
    {
        base.Enter();
        // The resting place was read at construction, before this move. With a rest at y = 0 the
        // hero starts at y = -3, walks for 1 second, and the next state is tried 0.5 seconds after
        // that.
        _player.Position = _defaultPlayerPosition - Vector3.UnitY * WalkDistance;
        _viewport.GetWindow<InGameWindow>()!.HideImmediate();
        _viewport.GetWindow<AbilityWindow>()!.HideImmediate();
        _environment.TogglePreview(Environment.State.NONE);
        new TweenSequence()
            .Then(_player.TweenPosition(_defaultPlayerPosition, WalkSeconds))
            .ThenWait(PauseSeconds)
            .OnComplete(Machine.TryEnterState<SelectCardTutorialStage>);
    }
}

/// <summary>Opens the card choice with preset cards, and passes straight on.</summary>
public class SelectCardTutorialStage(
    GameStateMachine stateMachine, Environment environment, IViewportHandler viewport, CardData[] cardDatas) : State
{
    private readonly GameStateMachine _stateMachine = stateMachine;
    private readonly Environment _environment = environment;
    private readonly IViewportHandler _viewport = viewport;
    private readonly CardData[] _cardDatas = cardDatas;

    public override void Enter()
    {
        base.Enter();
        _environment.TogglePreview(Environment.State.PREVIEW);
        _environment.ToggleAdditionalSlot(false);
        _stateMachine.TryEnterState<SelectCardState>();
        // Comes after the state change, so that the preset cards have the last word over any that
        // entering SelectCardState sets.
        _viewport.GetWindow<AbilityWindow>()!.SetCards(_cardDatas);
        OnEnter();
    }

    protected virtual void OnEnter() => Machine.TryEnterState<ClickFightTutorial>();
}

public sealed class SelectWaterCardState(
    GameStateMachine stateMachine, Environment environment, IViewportHandler viewport, CardData[] cardDatas)
    : SelectCardTutorialStage(stateMachine, environment, viewport, cardDatas)
{
    /// <summary>
    /// The next step must be entered before a card is picked, since it waits for the
    /// ReplaceEnemyState that follows the pick.
    /// </summary>
    protected override void OnEnter() => Machine.TryEnterState<ReplaceEnemyTutorial>();
}
