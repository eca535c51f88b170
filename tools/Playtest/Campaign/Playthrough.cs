/*
 * Plays one seeded game with a bot, run after run, until the last level is won, the cap is reached
 * or something throws. PlayRun adds a record for each run and listens to the fight state, whose
 * exit makes Record fill in the fight. The game's record holds the same list, so the loop sees
 * each new run at once.
 */
namespace BRASK.Playtest;

/// <summary>Lets a bot play a fresh game to its last victory, and writes down every run and every fight.</summary>
public sealed class Playthrough
{
    /// <summary>
    /// A game stopped by this cap has no Fault; only IsFinished tells.
    /// </summary>
    public const int MostRuns = 80;

    private readonly Play _game;
    private readonly List<RunRecord> _runs = [];

    private Playthrough(Play game) => _game = game;

    public static GameRecord Run(int seed, Func<Play, Bot> makeBot)
    {
        using var game = new Play(seed);
        var playthrough = new Playthrough(game);
        var record = new GameRecord(seed, playthrough._runs);
        try
        {
            Bot bot = makeBot(game.Launch());
            while (!record.IsFinished && record.Runs.Count < MostRuns)
                playthrough.PlayRun(bot);
            return record;
        }
        catch (Exception exception)
        {
            // The copy keeps the runs so far, including the one that was broken off.
            return record with { Fault = exception is PlaytestException ? exception.Message : exception.ToString() };
        }
    }

    private void PlayRun(Bot bot)
    {
        bot.OpenLevel();
        var run = new RunRecord(_game.Level.LevelConfig);
        // Added before it is played, so that a run cut short by an exception is still on record,
        // as not won.
        _runs.Add(run);

        double start = 0;
        FightState fight = _game.Loop.GetState<FightState>();
        fight.OnEnterEvent += () => start = _game.Host.RealTime;
        fight.OnExitEvent += () => Record(run, _game.Host.RealTime - start);
        run.IsWon = bot.FinishLocation();
    }

    private void Record(RunRecord run, double seconds)
    {
        EnemyConfig[] kinds = [.. _game.GroupsInPlay.Select(group => group.Data.Config.Enemy)];
        run.Fights.Add(new FightRecord(seconds, _game.HeroHealth.HealthPercent, kinds));
        foreach (BaseAbilityConfig ability in _game.Resolve<PlayerAbilityProvider>().GetAllConfigs())
            run.Abilities.Add(ability);
    }
}
