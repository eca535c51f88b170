/*
 * Pins the order in which states and level events follow one another, and the stage number that
 * listeners see at each point. `Listen` writes each event into a list together with the current
 * stage, and the tests compare that list with the expected story. It has to be called once the
 * game is arranged, because it subscribes to the objects of the running level. The last test
 * checks which parts of the board are visible and usable in each phase.
 */
using Tamrik.StateMachines;
using Valdrin.DragService;
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class StateOrderTests
{
    [Fact]
    public void Listeners_hear_of_a_won_stage_in_order_and_see_it_advance_in_between()
    {
        using Play game = Arranging();
        List<string> story = Listen(game);

        game.WinFight();

        // The stage advances after LevelCompleteState has been entered: that state still sees 1,
        // while the updated and completed events already see 2.
        Assert.Equal(
            [
                "FightState 1", "LevelCompleteState 1", "updated 2", "completed 2",
                "LevelEnterState 2", "started 2", "SelectCardState 2",
            ],
            story);
        // The finish is reported with the old stage, "1", although the level has moved on by the
        // time its completed event is raised.
        Assert.Equal(
            [
                new FizzbeckService.GameStarted("1"),
                new FizzbeckService.GameFinished(true, 0, "1"),
                new FizzbeckService.GameStarted("2"),
            ],
            game.Find<FizzbeckProvider>().Service.Calls);
    }

    /// <summary>
    /// A win advances the stage before the reward is announced, so the listener sees `LastStage +
    /// 1`; a defeat leaves it at `LastStage`. In both cases the end state finds stage 0, so code
    /// that needs the finished stage must read it earlier.
    /// </summary>
    [Theory]
    [InlineData(true, "LocationCompleteState 0")]
    [InlineData(false, "LevelDefeatState 0")]
    public void The_reward_is_announced_before_the_end_which_finds_the_run_reset(bool wins, string end)
    {
        using Play game = Resume(new SaveFile { Stage = LastStage }).Pick("crab", Harmless);
        List<string> story = Listen(game);

        if (wins)
            game.WinFight();
        else
            game.KillHero();

        Assert.Equal([$"gifted {(wins ? LastStage + 1 : LastStage)}", end], story[^2..]);
    }

    [Fact]
    public void The_board_shows_until_the_fight_but_takes_drags_only_while_it_is_arranged()
    {
        using Play game = Resume(new SaveFile());
        Location location = game.Resolve<BRASK.Environment>().Location;

        // Before a card is picked, the board and slots show but the damage total does not, and
        // dragging is off. Picking turns both on, and the fight turns everything off.
        Assert.Equal((true, true, false, false), Look());
        game.Pick("crab", Harmless);
        Assert.Equal((true, true, true, true), Look());
        game.StartFight();
        Assert.Equal((false, false, false, false), Look());

        (bool Board, bool Slots, bool Total, bool Drags) Look() => (
            location.Field.IsActive,
            location.Slots[0].Owner.IsActiveInHierarchy,
            location.TotalDamage.IsActive,
            game.Resolve<DragHandler>().IsEnabled);
    }

    /// <summary>Notes every state that is entered and every event of the level, each with the stage it saw.</summary>
    private static List<string> Listen(Play game)
    {
        List<string> story = [];
        Follow<LevelEnterState>();
        Follow<SelectCardState>();
        Follow<FightState>();
        Follow<LevelCompleteState>();
        Follow<LevelDefeatState>();
        Follow<LocationCompleteState>();
        game.Level.OnLevelStartEvent += () => Note("started");
        game.Level.OnUpdatedEvent += () => Note("updated");
        game.Level.OnCompleteEvent += () => Note("completed");
        game.Resolve<RewardProvider>().OnRewardGiftedEvent += _ => Note("gifted");
        return story;

        void Follow<T>() where T : State => game.Loop.GetState<T>().OnEnterEvent += () => Note(typeof(T).Name);

        // Reads the stage when the event fires, not when the listener is added; that is what makes
        // the order visible.
        void Note(string what) => story.Add($"{what} {game.Level.Stage}");
    }
}
