using Tamrik.DataService;
using Valdrin.Viewports;

namespace BRASK.Playtest;

/// <summary>
/// Knows when the game has to save and what, and holds every restart and every opened level to what was saved. A won
/// stage, a collected reward and a bought upgrade each call for a save in the same frame, which only a failing disk
/// excuses; nothing else does. The first of a save's writes stores the whole session.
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
    private bool _hasLeft;

    // Of the frame being played: what calls for a save, and whether the first write of one succeeded.
    private Save? _due;
    private bool? _isWritten;

    public Ledger(Play game, SaveFile? start, Tally tally)
    {
        (_game, _tally) = (game, tally);
        _savedPurse = new Purse(start?.Coins ?? 0, [.. Upgrades.All.Select(_ => start?.UpgradeLevel ?? 0)]);
        _savedRun = _dueRun = RunState.Of(start) is { } state ? new Run(state, start!.BossPosition) : null;
        _till = new Till(game, tally);
        _till.Reopen(_savedPurse);
        game.Host.Disk.Written += name => OnWrite(name, isWritten: true);
        game.Host.Disk.Failed += name => OnWrite(name, isWritten: false);
    }

    private bool IsInLevel => _game.Scene.Container.TryResolve(out LevelService? _);

    private Vector2Int? BossPlace => _game.Board.GetAnchor(
        (IGriddable?)_game.Chest ?? _game.GroupsInPlay.FirstOrDefault(group => group.Data is BossData));

    public void Restarted()
    {
        _dueRun = _savedRun;
        (_due, _isWritten) = (null, null);
        _till.Reopen(_savedPurse);
    }

    public void Check()
    {
        if (_game.Scene != _scene)
            Meet();
        if (_till.Check())
            _due = new Save("bought an upgrade", _dueRun);
        Settle();

        if (_game.Warnings.FirstOrDefault(warning => warning.Contains("save")) is { } complaint)
            throw new PlaytestException($"The game finds fault with its own save: {complaint}");
        _game.Logged.Clear();
    }

    private void Meet()
    {
        (_scene, _hasLeft) = (_game.Scene, false);
        if (!IsInLevel)
            return;

        CheckOpening();
        Scene scene = _game.Scene;
        _game.Level.OnCompleteEvent += OnStageWon;

        // The first press leaves the scene; any later one finds the way already taken.
        foreach (EndMatchWindow popup in _game.FindAll<EndMatchWindow>())
        {
            popup.ContinueButton.OnTriggerInvokeEvent += () =>
            {
                if (_game.Scene == scene && !_hasLeft)
                    (_hasLeft, _due) = (true, new Save("collected a reward", Run: null));
            };
        }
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

    /// <summary>Raised before the save, with the stage already counted and the hero not yet healed.</summary>
    private void OnStageWon()
    {
        // An unfinished first-run tutorial starts over, and a won run is paid at the next start.
        if (!_game.Resolve<IReadonlyAggregator>().GetOrCreate(new InitialTutorialData()).IsComplete)
            _due = new Save("won a stage", _dueRun);
        else if (_game.Level.Stage == _game.Level.MaxStage)
            _due = new Save("won a stage", _dueRun, IsVictory: true);
        else
            _due = new Save("won a stage", new Run(RunState.Of(_game), BossPlace, _game.HeroHealth.HealthPercent == 1));
    }

    // The writes of the start-up store nothing that the next start wouldn't arrive at by itself.
    private void OnWrite(string name, bool isWritten)
    {
        if (name == SaveFile.FileName && _game.Scene != _game.Runtime.Scenes.Run)
            _isWritten ??= isWritten;
    }

    private void Settle()
    {
        if (_due is null && _isWritten is not null)
            throw new PlaytestException("The game saved though nothing called for a save.");
        if (_due is not null && _isWritten is null)
            throw new PlaytestException($"The game {_due.Reason} but saved nothing.");

        if (_due is not null && _isWritten is true)
        {
            _savedRun = _due.Run;
            _savedPurse = Purse.Of(_game);
            if (_due.IsVictory)
                _savedPurse = _savedPurse with { Coins = _savedPurse.Coins + _game.PopupCoins };
        }

        (_due, _isWritten) = (null, null);
    }

    private sealed record Run(RunState State, Vector2Int? BossPlace, bool IsUnhurt = false);

    /// <param name="Run">What the save leaves for the next start to go on with; null for a new run.</param>
    private sealed record Save(string Reason, Run? Run, bool IsVictory = false);
}
