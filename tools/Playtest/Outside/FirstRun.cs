using BRASK.Desktop;

namespace BRASK.Playtest;

/// <summary>
/// Through every scene: the tutorial, the menu and a level. The gestures are learnt from a headless game, and since the
/// real one draws other cards and takes its own time, they are made over and over; the tutorial ignores the untimely.
/// </summary>
internal sealed class FirstRun
{
    private readonly OrderedSet<(Vector2 From, Vector2 To)> _gestures = [];
    private readonly Sight _menu;
    private readonly Sight _level;
    private readonly Vector2 _start;

    public FirstRun(Letterbox? window = null)
    {
        Window = window ?? VirtualDisplay.Small;
        using Play game = Play.From(Save);
        Tutorial = new Sight(game, "the tutorial", Window);
        Learn(game, card: 0);
        _menu = new Sight(game, "the menu", Window);
        _start = game.Menu.StartButton.Owner.Rect.ScreenBox.Center;
        _level = new Sight(game.EnterLevel(), "the level", Window);

        // A click may land on any card, and each brings a group that is dragged in its own way.
        for (int card = 1; card < Lessons.SecondCards.Length; card++)
        {
            using Play other = Play.From(Save);
            Learn(other, card);
        }
    }

    /// <summary>With a strong hero, so that the fights are short.</summary>
    public SaveFile Save { get; } = new() { Level = 0, UpgradeLevel = 10, OpenTutorials = ["initial_tutorial"] };

    public Sight Tutorial { get; }
    public Letterbox Window { get; }

    public void PlayThrough(RealGame game)
    {
        int made = 0;
        game.SecondsUntil(_menu, meanwhile: () => game.Drag(_gestures[made++ % _gestures.Count]).Wait(0.3));
        game.Wait(1).Click(_start).SecondsUntil(_level);
    }

    private void Learn(Play game, int card)
    {
        Vector2 pressed = default;
        game.Stepped += Watch;
        new TutorialJourney(game).MoveUntil(() => game.Scene.Name == SceneNames.MainMenu, card);
        game.Stepped -= Watch;

        void Watch()
        {
            PointerInput pointer = game.Runtime.Pointer;
            if (pointer.WasPressed)
                pressed = pointer.Position;
            else if (pointer.WasReleased)
                _gestures.Add((pressed, pointer.Position));
        }
    }
}
