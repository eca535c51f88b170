using BRASK.Desktop;

namespace Tests.DesktopTests;

/// <summary>
/// Draws the pictures that frames leave for later at moments picked from a seed, as a busy machine might: before the
/// frame that needs them, on another thread while that frame is composed and painted, or many frames later. A frame
/// that can't do without one draws it at once, as it would wait for it in the window.
/// </summary>
internal sealed class SeededPictures(int seed) : IPictureScheduler
{
    private const int MostFramesLate = 90;

    private readonly Random _random = new(seed);
    private readonly List<Job> _waiting = [];
    private int _frame;

    /// <summary>How many batches were drawn before the frame after theirs, during it, and later.</summary>
    public (int Before, int During, int Later) Moments { get; private set; }

    public IPictureJob Start(Action draw)
    {
        var job = new Job(draw, _random.Next(3) switch
        {
            0 => Moment.Before,
            1 => Moment.During,
            _ => Moment.Later,
        });
        job.Due = _frame + (job.Moment == Moment.Later ? _random.Next(2, MostFramesLate) : 1);
        _waiting.Add(job);
        return job;
    }

    /// <summary>The clock moves on to the next frame: what is due is drawn now, or starts beside it.</summary>
    public void Tick()
    {
        _frame++;
        foreach (Job job in _waiting.Where(job => job.Due <= _frame).ToList())
        {
            _waiting.Remove(job);
            Moments = job.Moment switch
            {
                Moment.Before => Moments with { Before = Moments.Before + 1 },
                Moment.During => Moments with { During = Moments.During + 1 },
                _ => Moments with { Later = Moments.Later + 1 },
            };
            if (job.Moment == Moment.During)
                job.StartBeside();
            else
                job.Wait();
        }
    }

    private enum Moment { Before, During, Later }

    private sealed class Job(Action draw, Moment moment) : IPictureJob
    {
        private Task? _drawing;

        public Moment Moment => moment;
        public int Due { get; set; }
        public bool IsDone => _drawing is { IsCompleted: true };

        public void StartBeside() => _drawing ??= Task.Run(draw);

        public void Wait()
        {
            _drawing ??= DrawHere();
            _drawing.GetAwaiter().GetResult();
        }

        private Task DrawHere()
        {
            try
            {
                draw();
                return Task.CompletedTask;
            }
            catch (Exception exception)
            {
                return Task.FromException(exception);
            }
        }
    }
}
