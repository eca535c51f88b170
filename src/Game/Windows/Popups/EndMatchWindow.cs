/*
 * Base of the windows that close a match: Init readies the reward rows and the button, Show brings
 * the rows up to date, and the button collects the rewards and loads the menu.
 */
using Tamrik.Scenes;
using Tamrik.Viewports;
using Valdrin.Rewards;

namespace Valdrin.Viewports;

/// <summary>Lists what a location earned; its button pays that and goes back to the menu.</summary>
public abstract class EndMatchWindow : Window
{
    private SceneExit _exit = null!;
    private RewardProvider _provider = null!;

    public required ButtonBehaviour ContinueButton { get; init; }
    public required RewardGroup RewardGroup { get; init; }

    [Inject]
    public void Construct(ILoadingHandler handler, RewardProvider provider)
    {
        _exit = new SceneExit(handler, SceneNames.MainMenu);
        _provider = provider;
    }

    public override void Init()
    {
        base.Init();
        RewardGroup.Init();
        ContinueButton.Init(OnClickContinue);
    }

    public override void Show()
    {
        // Before the base call, so the window opens with its rows already filled.
        RewardGroup.UpdateContent();
        base.Show();
    }

    private void Debug_Show() => Show();

    private void OnClickContinue() => _exit.Take(beforeLeaving: _provider.Collect);
}
