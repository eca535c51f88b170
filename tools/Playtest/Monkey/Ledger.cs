using Tamrik.DataService;

namespace BRASK.Playtest;

/// <summary>
/// Remembers what the player had at the last save, and holds every restart and every opened level to it. Each write
/// of the save file that succeeds counts as a save, since the first of a save's writes stores the whole session.
/// </summary>
internal sealed class Ledger
{
    private readonly Play _game;
    private readonly Tally _tally;
    private readonly Till _till;
    private Purse _savedPurse;
    private Run? _savedRun;

    // What the next level must open with; null for a new run.
    private Run? _dueRun;
    private Scene? _scene;
    private bool _hasJustSavedVictory;

    public Ledger(Play game, SaveFile? start, Tally tally)
    {
        (_game, _tally) = (game, tally);
        _savedPurse = new Purse(start?.Coins ?? 0, [.. Upgrades.All.Select(_ => start?.UpgradeLevel ?? 0)]);
        _savedRun = _dueRun = RunState.Of(start) is { } state ? new Run(state, start!.BossPosition) : null;
        _till = new Till(game, tally);
        _till.Reopen(_savedPurse);
        game.Host.Disk.Written += OnWritten;
    }

    private bool IsInLevel => _game.Scene.Container.TryResolve(out LevelService? _);

    private Vector2Int? BossPlace => _game.Board.GetAnchor(
        (IGriddable?)_game.Chest ?? _game.GroupsInPlay.FirstOrDefault(group => group.Data is BossData));

    public void Restarted()
    {
        _dueRun = _savedRun;
        _till.Reopen(_savedPurse);
    }

    public void Check()
    {
        if (_game.Scene != _scene && IsInLevel)
            CheckOpening();
        _scene = _game.Scene;
        _till.Check();

        // A run that was saved as won is paid at the next start.
        if (_hasJustSavedVictory)
            _savedPurse = _savedPurse with { Coins = _savedPurse.Coins + _game.PopupCoins };
        _hasJustSavedVictory = false;

        if (_game.Warnings.FirstOrDefault(warning => warning.Contains("save")) is { } complaint)
            throw new PlaytestException($"The game finds fault with its own save: {complaint}");
        _game.Logged.Clear();
    }

    private void CheckOpening()
    {
        RunState opened = _game.Find<LevelProbe>().Restored!;
        RunState due = _dueRun?.State ?? RunState.AtStartOf(_game);

        // No health is saved for a hero who has never been hurt, so a health upgrade bought since then adds to it.
        if (_dueRun is { IsUnhurt: true } && opened.Health == (int)_game.HeroHealth.MaxHealth)
            due = due with { Health = Math.Max(due.Health, opened.Health) };
        if (opened != due)
            throw new PlaytestException($"The level opened with\n{opened}\ninstead of\n{due}");
        if (_dueRun?.BossPlace is { } place && place != BossPlace)
            throw new PlaytestException($"The boss's place came back as {BossPlace} instead of {place}.");

        _tally.Count(Feat.ResumedRuns, when: _dueRun is not null);
        _dueRun = null;
    }

    // The writes of the start-up store nothing that the next start wouldn't arrive at by itself.
    private void OnWritten(string name)
    {
        if (name != SaveFile.FileName || _game.Scene == _game.Runtime.Scenes.Run)
            return;

        _savedPurse = Purse.Of(_game);
        _savedRun = _dueRun;

        // An unfinished first-run tutorial starts over, and a run whose popup is up is over.
        if (!IsInLevel || _game.Popup is not null
            || !_game.Resolve<IReadonlyAggregator>().GetOrCreate(new InitialTutorialData()).IsComplete)
            return;

        _hasJustSavedVictory = _game.Level.Stage == _game.Level.MaxStage;
        if (!_hasJustSavedVictory)
            _savedRun = new Run(RunState.Of(_game), BossPlace, _game.HeroHealth.HealthPercent == 1);
    }

    private sealed record Run(RunState State, Vector2Int? BossPlace, bool IsUnhurt = false);
}
