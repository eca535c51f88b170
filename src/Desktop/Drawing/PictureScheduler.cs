namespace BRASK.Desktop;

/// <summary>Says where and when the pictures that frames leave for later are drawn.</summary>
public interface IPictureScheduler
{
    /// <summary>Starts drawing a batch of pictures, and gives the means to tell when it is done.</summary>
    IPictureJob Start(Action draw);
}

public interface IPictureJob
{
    bool IsDone { get; }

    /// <summary>Until the batch is drawn; it rethrows what went wrong on the way.</summary>
    void Wait();
}

/// <summary>The window's: each batch goes to the thread pool at once.</summary>
public sealed class PoolPictureScheduler : IPictureScheduler
{
    public static readonly PoolPictureScheduler Shared = new();

    public IPictureJob Start(Action draw) => new Job(Task.Run(draw));

    private sealed record Job(Task Task) : IPictureJob
    {
        public bool IsDone => Task.IsCompleted;

        public void Wait() => Task.GetAwaiter().GetResult();
    }
}
