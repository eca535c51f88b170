using Tamrik.Viewports;

namespace BRASK.Playtest;

/// <summary>A player who has read nothing: presses at the hand's fingertip, and lets go where it then goes.</summary>
public sealed class TutorialJourney(Play game)
{
    private const float LongestPause = 120;
    private const float SettleSeconds = 0.3f;
    private const int MostMoves = 200;

    /// <summary>Where on the screen a hand is pointing, once its window has fully appeared.</summary>
    public Vector2? Fingertip => Hand?.Transform.Position.XY();

    private Image? Hand => game.Scene.Root.FindAll<Image>().FirstOrDefault(image =>
        image is { IsActiveAndEnabled: true, Sprite.Name: TutorialWindows.HandArt }
        && image.Owner.FindUpwards<Window>()!.IsShowed);

    private bool HoldsControls => game.Scene.Container.TryResolve(out GameStateMachine? loop)
        ? loop.Current switch
        {
            null => true,
            SelectCardState => game.Scene.Name == SceneNames.Tutorial && !game.Find<AbilityWindow>().IsShowed,
            ReplaceEnemyState => !game.Find<InGameWindow>().FightButton.IsActiveAndEnabled,
            _ => false,
        }
        : game.FindAll<ReplaceEnemyTutorialWindow>().Any(window => window.Owner.IsActive);

    /// <summary>Waits for a tutorial that is about to ask for something, and tells whether one does.</summary>
    public bool WaitForHand()
    {
        // Looking for the hand takes a walk through the scene, so it is not done on every frame.
        for (double start = game.Host.RealTime; HoldsControls; game.Wait(0.1f))
        {
            if (Hand is not null)
                return true;
            if (game.Host.RealTime - start > LongestPause)
                throw new PlaytestException("A tutorial keeps the controls and asks for nothing.");
        }

        return false;
    }

    /// <summary>
    /// Does the one click or drag that a tutorial asks for, and returns false if none asks for anything. In the menu,
    /// the last thing asked for is the play button, and the level is then entered.
    /// </summary>
    public bool FollowHand()
    {
        if (!WaitForHand())
            return false;

        Vector2 from = WaitForPress();
        Button? button = game.Runtime.Router.Raycast(from)?.FindUpwards<Button>();
        if (button is null)
            game.Drag(from, Hold(from));
        else
            game.Click(from);

        if (game.Scene.Name == SceneNames.MainMenu && button == game.Menu.StartButton.Button)
            game.WaitForScene(SceneNames.Gameplay).WaitUntil(() => !game.IsLoading);
        game.Wait(SettleSeconds);
        return true;
    }

    /// <summary>Follows the hand if there is one, and else does the plainest thing that moves the game on.</summary>
    /// <param name="card">Which card to take, if it comes to that.</param>
    public void Move(int card = 0)
    {
        if (HoldsControls)
            FollowHand();
        else if (game.Scene.Name == SceneNames.MainMenu)
            game.EnterLevel();
        else if (game.IsIn<SelectCardState>())
            Pick(card);
        else if (game.IsIn<ReplaceEnemyState>())
            game.StartFight();
        else if (game.IsIn<FightState>())
            game.FinishFight();
        else
            game.Continue();
    }

    public Play MoveUntil(Func<bool> isThere, int card = 0)
    {
        for (int moves = 0; !isThere(); moves++)
        {
            if (moves == MostMoves)
                throw new PlaytestException($"The journey is not over after {MostMoves} moves.");
            Move(card);
        }

        return game;
    }

    /// <summary>The point at which the hand next pushes down: a sliding hand does so only at its start.</summary>
    public Vector2 WaitForPress()
    {
        Transform hand = Hand!.Transform;
        float before = 0;
        game.WaitUntil(() =>
        {
            (float last, before) = (before, hand.WorldScale.X);
            return before < last;
        });
        return hand.Position.XY();
    }

    /// <summary>Presses for a moment to see where the hand then goes, and lets go again without moving.</summary>
    public Vector2 Hold(Vector2 point)
    {
        game.Press(point);
        Vector2 target = Fingertip!.Value;
        game.Release();
        return target;
    }

    private void Pick(int card)
    {
        game.WaitUntil(() => game.Find<AbilityWindow>().IsShowed).Wait(SettleSeconds);
        game.Pick(Math.Min(card, game.Cards.Length - 1));
    }
}
