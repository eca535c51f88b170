using BRASK.Desktop;

namespace BRASK.Playtest;

/// <summary>
/// From the menu into a boss fight on a full board with every ability, and back. A headless game goes first,
/// to learn where to click and what to expect, so that the real executable needs no help from inside.
/// </summary>
internal sealed class Outing
{
    private const float WindowSeconds = 0.7f;

    private readonly Sight _board;
    private readonly Sight _popup;
    private readonly Vector2 _start;
    private readonly Vector2 _fight;
    private readonly Vector2 _continue;

    public Outing(Letterbox? window = null)
    {
        Window = window ?? VirtualDisplay.Small;
        using Play game = Play.From(Save);
        Menu = new Sight(game, "the menu", Window);
        _start = PointOf(game.Menu.StartButton);
        _board = new Sight(game.EnterLevel(), "the board", Window);
        Enemies = HeaviestFight.EnemiesOf(game).Length;
        _fight = PointOf(game.Find<InGameWindow>().FightButton);
        _popup = new Sight(game.Fight(), "the end of the fight", Window);
        _continue = PointOf(game.Popup!.ContinueButton);
    }

    public SaveFile Save { get; } = FullBoard();
    public Sight Menu { get; }
    public Letterbox Window { get; }

    /// <summary>On the board, besides the boss.</summary>
    public int Enemies { get; }

    /// <summary>Tells how many seconds the load took.</summary>
    public double EnterLevel(RealGame game) => game.Wait(WindowSeconds).Click(_start).SecondsUntil(_board);

    public void Fight(RealGame game) => UntilEnd(PressFight(game));

    public RealGame PressFight(RealGame game) => game.Wait(WindowSeconds).Click(_fight);

    /// <summary>Until the fight's end shows, and how many seconds after the last click.</summary>
    public double UntilEnd(RealGame game) => game.SecondsUntil(_popup);

    /// <inheritdoc cref="EnterLevel"/>
    public double Leave(RealGame game) => game.Wait(WindowSeconds).Click(_continue).SecondsUntil(Menu);

    private static Vector2 PointOf(Component control) => control.Owner.Rect.ScreenBox.Center;

    // With no ability left to offer there is no card choice, so nothing on the way is left to chance.
    private static SaveFile FullBoard()
    {
        var empty = new SaveFile
        {
            World = Worlds.All[^1].Id,
            Level = 0,
            Stage = Worlds.All[^1].Levels[0].Stages.Length - 1,
            Abilities = [.. AbilityCatalogue.All],
            UpgradeLevel = 5,
        };
        using Play game = Play.From(empty).EnterLevel();
        var producer = game.Resolve<EnemyProducer>();
        List<SavedGroup> groups = [];
        while (game.Board.FindPlace(Shapes.Post.Array) is { } place)
        {
            EnemyGroupConfig post = HeaviestFight.Post(groups.Count);
            producer.CreateNew(producer.GetNewData(post, level: 0), place);
            groups.Add(new SavedGroup(post.Guid, place.X, place.Y, Level: 3));
        }

        return empty with { Groups = [.. groups] };
    }
}
