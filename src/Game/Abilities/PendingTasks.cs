namespace BRASK.Abilities;

/// <summary>The routines that an ability has under way, so that the end of a fight can call them off.</summary>
public sealed class PendingTasks
{
    private readonly List<Routine> _routines = [];

    public void Start(IEnumerator<Wait> steps)
    {
        _routines.RemoveAll(static routine => !routine.IsRunning);
        _routines.Add(Scene.Current.StartRoutine(steps));
    }

    public void StopAll() => _routines.ForEach(static routine => routine.Stop());
}
