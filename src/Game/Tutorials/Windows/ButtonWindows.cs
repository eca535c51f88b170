using Tamrik.Viewports;

namespace BRASK.Tutorials;

/// <summary>The fight button of the first two stages.</summary>
public sealed class FightTutorialWindow : Window
{
    private GameStateMachine _stateMachine = null!;

    public required ButtonBehaviour FightButton { get; init; }

    [Inject]
    public void Construct(GameStateMachine stateMachine) => _stateMachine = stateMachine;

    public override void Init() => FightButton.Init(OnClickFight);

    private void OnClickFight() => _stateMachine.TryEnterFight();
}

/// <summary>Words for a step whose controls are in another window.</summary>
public sealed class TutorialBubbleWindow : Window;

/// <summary>Explains the boss's placeholder. Its button does nothing until it is given an action.</summary>
public sealed class BossTutorialWindow : Window
{
    public required Label TapToContinue { get; init; }
    public required ButtonBehaviour Button { get; init; }

    public void Init(Action onClickAction)
    {
        TapToContinue.Owner.SetActive(true);
        TapToContinue.TweenAlpha(0.5f, 1).Loop(Tween.Forever, LoopMode.Yoyo);
        Button.Init(onClickAction);
    }

    public void HideText()
    {
        TapToContinue.Owner.SetActive(false);
        Tween.KillAll(TapToContinue);
    }
}
