namespace Tests.EngineTests;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_ends_with_its_object()
    {
        using var game = Driver.Sandbox();
        Host host = game.Scene.Add("host").Add(new Host());
        int turns = 0;

        Routine routine = host.StartRoutine(Count());
        Assert.Equal(1, turns);
        game.Wait(1);
        Assert.Equal(3, turns);

        host.Owner.SetActive(false).SetActive(true);
        game.Wait(1);
        Assert.Equal(3, turns);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                turns++;
                yield return Wait.Seconds(0.5f);
            }
        }
    }
}
