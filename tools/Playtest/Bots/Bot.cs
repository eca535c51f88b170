using Tamrik.Upgrades;

namespace BRASK.Playtest;

/// <summary>Plays the game with the pointer, from wherever it finds it, knowing only what the screen shows.</summary>
public abstract class Bot(Play game)
{
    private const int MostActions = 1000;

    private readonly TutorialJourney _tutorials = new(game);

    protected Play Game { get; } = game;

    /// <summary>Plays the open location, or else the one that the menu offers, and returns to the menu.</summary>
    /// <returns>Whether the location was won.</returns>
    public bool FinishLocation()
    {
        TakeOver();
        ActUntil(() => Game.Popup is not null);
        bool isWon = Game.Popup is VictoryPopup;
        Game.Continue();
        return isWon;
    }

    /// <summary>Plays on until one more stage has been won or lost.</summary>
    public void FinishStage()
    {
        TakeOver();
        ActUntil(() => Game.Scene.Name != SceneNames.MainMenu && Game.Popup is null);
        int stage = Game.Level.Stage;
        ActUntil(() => Game.Level.Stage != stage || Game.Popup is not null);
    }

    /// <summary>From the menu, after shopping, into the level that it offers.</summary>
    public void OpenLevel() => ActUntil(() => Game.Scene.Name != SceneNames.MainMenu);

    /// <summary>Lets go of whatever the pointer holds, and waits for the screen to come to rest.</summary>
    public void TakeOver()
    {
        if (Game.Runtime.Pointer.IsDown)
            Game.Release();
        Game.Wait(1).WaitUntil(() => !Game.IsLoading, 30).Wait(1);
    }

    /// <summary>Does the one thing that the screen asks for: a lesson, a purchase, a card, a move, a fight.</summary>
    public void Act()
    {
        if (_tutorials.FollowHand())
            return;

        if (Game.Scene.Name == SceneNames.MainMenu)
            UseMenu();
        else if (Game.Popup is not null)
            Game.Continue();
        else if (Game.IsIn<SelectCardState>())
            Game.Pick(ChooseCard(Game.Cards));
        else if (Game.IsIn<ReplaceEnemyState>())
            Arrange();
        else
            Game.FinishFight();
    }

    protected abstract CardView ChooseCard(CardView[] cards);

    /// <summary>A move that the bot makes of its own accord, if it has one.</summary>
    protected abstract Move? ChooseMove(Layout layout);

    /// <summary>One of the upgrades that are not at their maximum. The bot saves up for it.</summary>
    protected abstract BaseUpgradeItemView ChooseUpgrade(BaseUpgradeItemView[] items);

    private void ActUntil(Func<bool> isDone)
    {
        for (int actions = 0; !isDone(); actions++)
        {
            if (actions == MostActions)
                throw new PlaytestException($"The game has not moved on after {MostActions} actions.");
            Act();
        }
    }

    private void UseMenu()
    {
        BaseUpgradeItemView[] items = [.. Game.Menu.UpgradeGroup.Items.Where(item => !item.MaxState.IsActive)];
        BaseUpgradeItemView? wanted = items.Length > 0 ? ChooseUpgrade(items) : null;
        int coins = Game.Coins;
        if (wanted is null || wanted.NextLevel.Price > coins)
        {
            Game.EnterLevel();
            return;
        }

        Game.Click(wanted.Button).Wait(wanted.Button.ClickThreshold).Step();
        if (Game.Coins == coins)
            throw new PlaytestException($"The shop did not sell the upgrade {wanted.Config.Id}.");
    }

    private void Arrange()
    {
        var layout = Layout.Of(Game);
        IEnumerable<Move>? moves = ChooseMove(layout) is { } chosen ? [chosen]
            : layout.Waiting.Any() ? RoomFinder.Plan(layout)
            : null;
        if (moves is null)
        {
            Game.Fight();
            return;
        }

        foreach (Move move in moves)
        {
            // A card's group that is left without a place goes away by itself, and with it the rest of the plan.
            if (Layout.Of(Game).Pieces.Length == layout.Pieces.Length)
                move.Make(Game);
        }
    }
}
