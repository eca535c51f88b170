using System.Text.Json.Nodes;
using Tamrik.DataService;
using Tamrik.Finances;
using Tamrik.HealthService;
using Tamrik.Scenes;
using Tamrik.StateMachines;
using Valdrin.Rewards;
using Valdrin.Viewports;

namespace BRASK.Playtest;

/// <summary>The real game under the driver: what a player sees, and what a player does with the pointer.</summary>
public sealed class Play(int seed = 1, GameDefinition? game = null, string? folder = null)
    : Driver(game ?? GameContent.Definition, seed, folder)
{
    /// <summary>Long enough for the board to finish zooming and for a window to open.</summary>
    private const float SettleSeconds = 0.55f;

    private const float LongestFight = 300;

    public MainMenuWindow Menu => Find<MainMenuWindow>();
    public GameStateMachine Loop => Resolve<GameStateMachine>();
    public GridHandler Board => Resolve<GridHandler>();
    public AdditionalSlotHandler Slots => Resolve<AdditionalSlotHandler>();
    public LevelService Level => Resolve<LevelService>();
    public HealthModel HeroHealth => Resolve<PlayerHandler>().Health;
    public IReadOnlyList<EnemyGroup> GroupsInPlay => Resolve<EnemyHandler>().Groups;
    public Chest? Chest => Resolve<ChestHandler>().Chest;
    public CardView[] Cards => [.. FindAll<CardView>().Where(card => card.Owner.IsActiveInHierarchy)];

    /// <summary>The cards have come in, and a click on one would take it.</summary>
    public bool CanPick => Cards is { Length: > 0 } cards && cards.All(card => card.Button.Button.AcceptsClicks);
    public EndMatchWindow? Popup => FindAll<EndMatchWindow>().FirstOrDefault(popup => popup.Owner.IsActive);
    public int PopupCoins => int.Parse(Popup!.Owner.FindAll<RewardItem>().First().Text.Text);
    public int Coins => ((LocalWallet)Resolve<ILocalWallet>()).GetAmount(MoneyType.SOFT_MONEY_COIN) ?? 0;
    public PlayerProgressData Progress => Resolve<IReadonlyAggregator>().GetOrCreate(new PlayerProgressData());

    /// <summary>The session's records as they are in the file.</summary>
    public JsonObject Saved => SaveFile.SessionOf(SaveFile.Read(Host.Disk));

    public bool IsLoading => Runtime.Scenes.Run.Root.Children.SelectMany(child => child.FindAll<LoadingScreenView>())
        .Any(screen => screen.Owner.IsActive);

    /// <summary>A first start, in its first scene.</summary>
    public static Play Fresh(int seed = 1) => new Play(seed).Launch();

    /// <summary>A start on a save, in its first scene.</summary>
    public static Play From(SaveFile save, int seed = 1) => From(save.ToJson(), seed);

    public static Play From(JsonNode file, int seed = 1)
    {
        var game = new Play(seed);
        SaveFile.Write(game.Host.Disk, file);
        return game.Launch();
    }

    public Play Launch() => Opened(Start());

    /// <summary>Quits without warning, starts again and waits for the first scene.</summary>
    public Play Relaunch() => Opened(Restart());

    public bool IsIn<T>() where T : State =>
        Scene.Container.TryResolve(out GameStateMachine? loop) && loop.Current is T;

    /// <summary>From the menu to the level's first card choice.</summary>
    public Play EnterLevel() => Arrived(Click(Menu.StartButton), SceneNames.Gameplay);

    /// <summary>From a popup to the menu.</summary>
    public Play Continue()
    {
        Button button = Popup!.ContinueButton.Button;
        return Arrived(WaitUntil(() => button.AcceptsClicks).Click(button), SceneNames.MainMenu);
    }

    public Play Pick(int card = 0) => Pick(Cards[card]);

    public Play Pick(CardView card) => Settled(Click(card.Button));

    /// <summary>Shows a card of one's own making in place of the drawn ones, and takes it.</summary>
    public Play Pick(string group, BaseAbilityConfig ability, RarityEnum rarity = RarityEnum.COMMON)
    {
        Find<AbilityWindow>().Offer([Resolve<CardService>().GetCard(Groups.Get(group), ability, rarity)]);
        Step();
        return Pick();
    }

    public Play StartFight()
    {
        Click(Find<InGameWindow>().FightButton);
        WaitUntil(IsIn<FightState>, 1);
        return this;
    }

    /// <summary>Until the next card choice or a popup can be clicked.</summary>
    public Play FinishFight()
    {
        GameStateMachine loop = Loop;
        return Settled(WaitUntil(() => loop.Current is not FightState, LongestFight));
    }

    public Play Fight() => StartFight().FinishFight();

    public Vector2Int AnchorOf(IGriddable griddable) => Board.GetAnchor(griddable)!.Value;

    public EnemyGroup GroupAt(int x, int y) =>
        Board.TryGetGriddableBy(new Vector2Int(x, y), out IGriddable? found) && found is EnemyGroup group
            ? group
            : throw new PlaytestException($"No group stands on ({x}, {y}).");

    public Vector2 PointOf(Vector2Int cell) => ScreenPointOf(Board.Grid.GridToWorld(cell));

    public Vector2 PointOf(AdditionalSlot slot) => ScreenPointOf(slot.Transform.Position);

    /// <summary>The middle of the cells that a block of this size covers on an anchor, moved by a part of a cell.</summary>
    public Vector2 MiddleOf(Vector2Int anchor, Vector2Int size, Vector2 shift = default)
    {
        Grid grid = Board.Grid;
        Vector3 middle = (grid.GridToWorld(anchor) + grid.GridToWorld(anchor + size - new Vector2Int(1, 1))) / 2;
        Vector3 step = grid.GridToWorld(new Vector2Int(1, 1)) - grid.GridToWorld(default);
        return ScreenPointOf(middle + (shift * step.XY()).WithZ());
    }

    /// <summary>Where to press to pick the griddable up, or to let go so that it lands on an anchor.</summary>
    public Vector2 GripOf(IGriddable griddable, Vector2Int? anchor = null) =>
        PointOf((anchor ?? AnchorOf(griddable)) + griddable.GetOccupiedCells()[0]);

    /// <summary>Holds the griddable over an anchor without letting go.</summary>
    public Play Carry(IGriddable griddable, Vector2Int anchor) =>
        After(Carry(GripOf(griddable), GripOf(griddable, anchor)));

    public Play Move(IGriddable griddable, Vector2Int anchor) => After(Carry(griddable, anchor).Release());

    public Play Merge(EnemyGroup group, EnemyGroup into) => After(Drag(GripOf(group), GripOf(into)));

    public Play Park(EnemyGroup group, int slot = 0) => After(Drag(GripOf(group), PointOf(Slots.Slots[slot])));

    /// <summary>Drags what waits in a slot to an anchor, letting go over the middle of the room that it is to fill.</summary>
    public Play Unpark(AdditionalSlot slot, Vector2Int anchor)
    {
        Vector2Int size = slot.TryGet(out GroupData? data) ? data.Config.Shape.Array.Size : default;
        return After(Drag(PointOf(slot), MiddleOf(anchor, size)));
    }

    private Play After(Driver _) => this;

    private Play Settled(Driver driver) => After(driver.Wait(SettleSeconds));

    private Play Opened(Driver driver) => Settled(driver.WaitUntil(() => Scene != Runtime.Scenes.Run, 30));

    private Play Arrived(Driver driver, string scene) =>
        Settled(driver.WaitForScene(scene).WaitUntil(() => !IsLoading, 30));
}
