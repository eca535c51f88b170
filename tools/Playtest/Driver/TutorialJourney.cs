using Tamrik.Upgrades;
using Tamrik.Viewports;
using Valdrin.DragService;

namespace BRASK.Playtest;

/// <summary>
/// A player who has read nothing: presses at the hand's fingertip, and lets go where it then goes. Each time, the
/// fingertip must lie on what the step really asks for, as the game's own state tells it, and the whole hand must be
/// in the window; nor may the hand stay over a group that is being carried.
/// </summary>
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
            SelectCardState => game.Scene.Name == SceneNames.Tutorial && !game.CanPick,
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
        {
            Expect(CanBePickedUp(from), from, "on the one thing that can be dragged");
            game.Carry(from, Hold(from));
            ExpectUncovered();
            game.Release();
        }
        else
        {
            (string name, Rect box) = NamedControl()
                ?? throw new PlaytestException($"A hand points at {button.Owner.Name}, which no step asks for.");
            Expect(box.Contains(from), from, $"on {name}");
            game.Click(from);
        }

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
        ExpectInWindow();
        return hand.Position.XY();
    }

    /// <summary>
    /// Presses for a moment to see where the hand then goes, and lets go again without moving. That must be a place
    /// that the tutorial has lit.
    /// </summary>
    public Vector2 Hold(Vector2 point)
    {
        game.Press(point);
        Vector2 target = Fingertip!.Value;
        ExpectInWindow();
        game.Release();
        Expect(IsLit(target), target, "on a lit place to let go");
        return target;
    }

    /// <summary>Fails if a hand can still be seen over the group that is being carried.</summary>
    public void ExpectUncovered()
    {
        if (game.Resolve<DragHandler>().CurrentDraggable is not DraggableComponent held
            || held.Get<EnemyGroup>() is not { } group
            || Hand is not { } hand
            || hand.DrawnColor.A * hand.Owner.FindUpwards<Window>()!.Alpha < 0.05f)
            return;

        Rect cells = BoardGuide.BoxOf(group);
        Rect carried = Rect.Between(game.ScreenPointOf(cells.Min.WithZ()), game.ScreenPointOf(cells.Max.WithZ()));
        if (!carried.Intersect(ScreenBoxOf(hand)).IsEmpty)
            throw new PlaytestException($"The hand is drawn over the carried group {group.Data.Config.Guid}.");
    }

    /// <summary>Corner by corner, since the hand may be turned.</summary>
    private static Rect ScreenBoxOf(Image image)
    {
        Rect box = image.Rect.Box;
        Vector2[] corners = [.. ((Vector2[])[box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)])
            .Select(corner => Vector2.Transform(corner, image.Transform.Matrix))];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private void ExpectInWindow()
    {
        Rect hand = ScreenBoxOf(Hand!);
        if (hand.Intersect(new Rect(Vector2.Zero, Screen.Size)) != hand)
            throw new PlaytestException($"The hand at {hand} is cut off by the edge of the window.");
    }

    private void Expect(bool isOn, Vector2 fingertip, string what)
    {
        if (!isOn)
            throw new PlaytestException($"The hand points at {fingertip}, and not {what}.");
    }

    /// <summary>What a click step asks for, and where it is on the screen, worked out without the hand.</summary>
    private (string Name, Rect Box)? NamedControl()
    {
        if (game.Scene.Name == SceneNames.MainMenu)
        {
            MainMenuWindow menu = game.Menu;
            if (menu.StartButton.IsInteractable)
                return ("the play button", menu.StartButton.Owner.Rect.ScreenBox);
            BaseUpgradeItemView item = menu.UpgradeGroup.Items.Single(item => item.Button.IsInteractable);
            return ($"the price of {item.Owner.Name}", item.AvailableState.Rect.ScreenBox);
        }

        if (game.FindAll<FightTutorialWindow>().FirstOrDefault(window => window.IsShowed) is { } fight)
            return ("the fight button", fight.FightButton.Owner.Rect.ScreenBox);
        if (game.FindAll<BossTutorialWindow>().FirstOrDefault(window => window.IsShowed) is { } boss)
            return ("the words that say how to go on", boss.TapToContinue.Owner.Rect.ScreenBox);
        return null;
    }

    private bool CanBePickedUp(Vector2 point)
    {
        game.Runtime.MakeCurrent();
        Vector2 world = Camera.Main!.ScreenToWorld(point);
        SceneObject? hit = PhysicsWorld.Current.OverlapPoint(world, LayerMask.Of(Layers.Draggable, Layers.Slot))?.Owner;
        return hit?.FindUpwards<DraggableComponent>() is { IsEnable: true }
            || hit?.FindUpwards<AdditionalSlot>() is { IsEmpty: false };
    }

    /// <summary>
    /// On a lit place, or in a corner or gap of a lit shape: a group comes out of a slot held at the middle of its cells,
    /// which the shape may lack.
    /// </summary>
    private bool IsLit(Vector2 point)
    {
        float cell = game.PointOf(new Vector2Int(1, 0)).X - game.PointOf(new Vector2Int(0, 0)).X;
        Rect around = Rect.Around(point, new Vector2(3 * cell));
        Rect[] near = [.. game.FindAll<TutorialHighlightMarker>().Where(marker => marker.IsActiveAndEnabled)
            .Select(marker => marker.CutOut).Where(place => !place.Intersect(around).IsEmpty)];
        return near.Length > 0 && near.Aggregate(Hull).Contains(point);

        static Rect Hull(Rect one, Rect other) =>
            Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
    }

    private void Pick(int card)
    {
        game.WaitUntil(() => game.CanPick).Wait(SettleSeconds);
        game.Pick(Math.Min(card, game.Cards.Length - 1));
    }
}
