/*
 * Checks where tweens stand at chosen moments, using one object that is moved along x. MoveTo
 * takes one second at an even pace, so the expected positions follow from simple proportion: a
 * quarter of a second towards 8 gives 2. Loops, kills and sequences are then judged by the
 * position and by how often their callbacks ran.
 */
namespace Tests.EngineTests;

public sealed class TweenTests : IDisposable
{
    private readonly Driver _game = Driver.Sandbox();
    private readonly Transform _mover;

    public TweenTests() => _mover = _game.Scene.Add("mover").Transform;

    private float X => _mover.Position.X;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// After 1.25 seconds a second loop is a quarter through: Restart gives 2, Yoyo runs back and
    /// gives 8 - 2 = 6. Two Yoyo loops end at 0, and the time beyond them must not complete the
    /// tween again. At 10.25 ten loops are done, so the eleventh runs forwards.
    /// </summary>
    [Theory]
    [InlineData(1, LoopMode.Restart, 0.25f, 2, 0)]
    [InlineData(1, LoopMode.Restart, 1, 8, 1)]
    [InlineData(2, LoopMode.Restart, 1.25f, 2, 0)]
    [InlineData(2, LoopMode.Yoyo, 1.25f, 6, 0)]
    [InlineData(2, LoopMode.Yoyo, 3, 0, 1)]
    [InlineData(Tween.Forever, LoopMode.Yoyo, 10.25f, 2, 0)]
    public void A_tween_loops_and_completes_once(int loops, LoopMode mode, float seconds, float x, int completions)
    {
        int completed = 0;
        MoveTo(8).Loop(loops, mode).OnComplete(() => completed++);

        _game.Wait(seconds);

        Assert.Equal(x, X, 0.01f);
        Assert.Equal(completions, completed);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 8)]
    public void A_killed_tween_stays_where_it_is_or_jumps_to_its_end(bool complete, float x)
    {
        bool hasCompleted = false;
        MoveTo(8).OnComplete(() => hasCompleted = true);

        _game.Wait(0.5f);
        Tween.KillAll(_mover, complete);
        // This extra second would carry a tween that was still alive on to 8.
        _game.Wait(1);

        Assert.Equal(x, X, 0.01f);
        Assert.Equal(complete, hasCompleted);
    }

    [Fact]
    public void Only_an_unscaled_tween_moves_while_time_stands_still()
    {
        Time.Scale = 0;
        MoveTo(8);
        _mover.TweenScale(3, 1).Unscaled();

        _game.Wait(1);

        Assert.Equal((0, 3), (X, _mover.LocalScale.X));
    }

    [Fact]
    public void A_sequence_keeps_its_timeline_through_loops_and_when_it_is_cut_short()
    {
        List<(float X, float Scale)> calls = [];
        // One round lasts 2.5 seconds: the move to 8 with the scale beside it until 1, the call, a
        // pause until 1.5, then the move to 4.
        Tween sequence = new TweenSequence()
            .Then(MoveTo(8)).With(_mover.TweenScale(3, 0.5f))
            .ThenCall(() => calls.Add((X, _mover.LocalScale.X)))
            .ThenWait(0.5f)
            .Then(MoveTo(4))
            .Loop(2);

        _game.Wait(2);
        // Halfway from 8 to 4. The second move was created while x was 0, so it must read its
        // start when its turn comes.
        Assert.Equal(6, X, 0.01f);
        _game.Wait(0.75f);
        // At 2.75 the second round is a quarter second old and has begun again from 0, not from 4.
        Assert.Equal(2, X, 0.01f);

        // Completing plays out what is left of the round, so the call runs a second time, with the
        // values of its place in the timeline, and x ends at 4.
        sequence.Kill(complete: true);
        Assert.Equal(4, X);
        Assert.Equal([(8, 3), (8, 3)], calls);
        // Nothing placed after an endless tween could have a start time.
        Assert.Throws<ArgumentException>(() => new TweenSequence().Then(MoveTo(1).Loop(Tween.Forever)));
    }

    [Fact]
    public void A_jump_arcs_to_its_goal_and_a_shake_ends_where_it_began()
    {
        var goal = new Vector3(4, 0, 0);
        _mover.TweenJump(goal, height: 3, jumps: 1, seconds: 1);
        _game.Wait(0.5f);
        // Halfway through a single jump the arc is at its full height.
        Assert.Equal(3, _mover.Position.Y, 0.01f);
        _game.Wait(0.5f);

        _mover.TweenShake(1, Vector3.One);
        _game.Wait(0.1f);
        Assert.Equal(1, Vector3.Distance(goal, _mover.Position), 0.01f);
        _game.Wait(0.9f);
        // Compared without tolerance: a shake must put back the exact position, or repeated shakes
        // would make the object drift.
        Assert.Equal(goal, _mover.Position);
    }

    private Tween MoveTo(float x) => _mover.TweenPosition(new Vector3(x, 0, 0), 1).WithEase(Ease.Linear);
}
