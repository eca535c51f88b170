/*
 * Plays one seeded game and reports the first fault, if any. Run builds the dice, the save, the
 * game and the checks hooked to its steps, then Play makes gestures until the time is up and has a
 * CarefulBot finish the location. Frames of a gesture go through Frame, which restarts the game
 * first when that is due, so a restart can fall in the middle of a drag. The save, gestures, frame
 * times and failing writes all draw from one Dice, so adding or reordering draws changes what a
 * seed plays.
 */
namespace BRASK.Playtest;

internal sealed record Outcome(int Seed, Tally Tally, string? Fault);

/// <summary>
/// Ten minutes of the monkey's gestures, at uneven frame times, with restarts and failing writes. Then the careful bot
/// has to finish the location from wherever it was left.
/// </summary>
internal sealed class MonkeyGame
{
    private const float Seconds = 600;
    private const float SecondsOfStall = 45;
    private const float ShortestFrame = 0.004f;
    private const float LongestFrame = 0.1f;

    private readonly Play _game;
    private readonly Dice _dice;
    private readonly Tally _tally;
    private readonly Ledger _ledger;
    private readonly float _secondsPerRestart;
    private (float Least, float Most) _frameTimes = (ShortestFrame, LongestFrame);
    private double _restartAt;
    private double _movedOnAt;
    /// <summary>
    /// Host time the bot took before restarts. Play adds it to its limit, so two turns of 20 s move
    /// the end from 600 to 640 and the monkey loses none of its time.
    /// </summary>
    private double _secondsOfBot;

    private MonkeyGame(Play game, Dice dice, Tally tally, Ledger ledger)
    {
        (_game, _dice, _tally, _ledger) = (game, dice, tally, ledger);
        _secondsPerRestart = dice.OneOf(30, 100, 400);
        float failingShare = dice.OneOf(0.02f, 0.15f, 0.5f);
        game.IsExpectedError = error => error.Contains(FlakyStorage.FailureMessage);
        game.Host.Disk.Fails = _ =>
        {
            bool fails = dice.Chance(failingShare);
            tally.Count(Feat.FailedWrites, when: fails);
            return fails;
        };
        tally.Counted += OnCounted;
        game.Stepped += () =>
        {
            if (game.Scene.Name == SceneNames.Tutorial && game.IsIn<LevelDefeatState>())
                throw new PlaytestException("The first-run tutorial was lost.");
        };
    }

    public static Outcome Run(int seed)
    {
        var dice = new Dice(seed);
        var tally = new Tally();
        SaveFile? save = RandomSaves.For(seed, dice);
        using Play game = LevelProbe.NewGame(seed);
        // Comes before the ledger listens to the disk, as it would take this write for one of the
        // game's, and before the constructor lets writes fail.
        if (save is not null)
            SaveFile.Write(game.Host.Disk, save.ToJson());

        var ledger = new Ledger(game, save, tally);
        game.Stepped += new BoardWatch(game).Check;
        game.Stepped += ledger.Check;
        game.Stepped += () => tally.Watch(game);
        try
        {
            new MonkeyGame(game, dice, tally, ledger).Play();
            return new Outcome(seed, tally, null);
        }
        catch (Exception exception)
        {
            string state = game.Scene.Container.TryResolve(out GameStateMachine? loop) ? $"{loop.Current}" : "no level";
            string fault = exception is PlaytestException ? exception.Message : exception.ToString();
            return new Outcome(seed, tally, $"At {game.Host.RealTime:0.00} s in {game.Scene.Name}, {state}: {fault}");
        }
    }

    private void Play()
    {
        var gestures = new Gestures(_game, _dice, Frame);
        _game.Start();
        PlanRestart();
        while (_game.Host.RealTime < Seconds + _secondsOfBot)
        {
            if (_dice.Chance(0.1))
                _frameTimes = _dice.Weighted(
                    (4, (ShortestFrame, LongestFrame)), (2, (0.016f, 0.017f)), (2, (0.09f, LongestFrame)),
                    (1, (ShortestFrame, 0.006f)));
            gestures.MakeOne();
            _tally.Count(Feat.Gestures);
            _game.Runtime.Draw();
        }

        HandOver().FinishLocation();
    }

    private void Frame()
    {
        if (_game.Host.RealTime >= _restartAt)
            Restart();
        _game.FrameTime = _dice.Between(_frameTimes.Least, _frameTimes.Most);
        _game.Step();
    }

    private void Restart()
    {
        // A restart would clear a dead end unseen, so the bot goes first now and then, and whenever nothing moves on.
        if (_dice.Chance(0.15) || _game.Host.RealTime - _movedOnAt > SecondsOfStall)
        {
            double start = _game.Host.RealTime;
            HandOver().FinishStage();
            _secondsOfBot += _game.Host.RealTime - start;
            _tally.IsCounting = true;
        }

        _game.Restart();
        // Has to precede the next step, whose check would otherwise hold the reopened level to
        // what was due before the restart.
        _ledger.Restarted();
        _tally.Count(Feat.Restarts);
        PlanRestart();
    }

    private CarefulBot HandOver()
    {
        _tally.IsCounting = false;
        _game.FrameTime = 1f / 60;
        _game.Runtime.Pointer.ReportCancel();
        return new CarefulBot(_game);
    }

    /// <summary>
    /// Exponential waits make a restart equally likely at any moment, however long ago the last one
    /// was. At a mean of 100 s, a draw of 0.5 gives about 69 s. NextDouble() stays below 1, so the
    /// logarithm is finite.
    /// </summary>
    private void PlanRestart() =>
        _restartAt = _game.Host.RealTime - _secondsPerRestart * Math.Log(1 - _dice.NextDouble());

    /// <summary>
    /// May replace the planned restart by an earlier one. The chance is 8/30, about 27 %, at a mean
    /// of 30 s but 2 % at 400 s, so games with rare restarts keep them rare.
    /// </summary>
    private void OnCounted(Feat feat)
    {
        if (feat is Feat.Stages or Feat.Defeats or Feat.Restarts)
            _movedOnAt = _game.Host.RealTime;

        // The frames around a save are few, and chance alone would seldom hit them.
        if (feat is Feat.FailedWrites or Feat.Victories or Feat.Defeats or Feat.Purchases
            && _dice.Chance(8 / _secondsPerRestart))
            _restartAt = _game.Host.RealTime + _dice.OneOf(0, _dice.Between(0, 2));
    }
}
