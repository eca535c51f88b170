namespace BRASK.Content;

/// <summary>A tune and the lines that play it.</summary>
internal sealed class Section(string tune, Line[] lines)
{
    public Bar[] Bars { get; } = Bar.ParseAll(tune);
    public Line[] Lines => lines;
}

/// <summary>A piece of music that loops without a seam.</summary>
internal sealed class Score
{
    public required string Name { get; init; }
    public required int BeatsPerMinute { get; init; }
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>How late the second half of each beat comes, as a fraction of the beat.</summary>
    public double Swing { get; init; }

    public required Room Room { get; init; }
    public required Section[] Form { get; init; }

    private double BeatSeconds => 60.0 / BeatsPerMinute;
    private int SampleCount => SampleAt(Form.Sum(section => section.Bars.Length));

    public AudioClip ToClip() => new(Name, Samples.Seconds(SampleCount), Render);

    private float[] Render()
    {
        float[] loop = new float[SampleCount];

        // A piece has thousands of notes but few different ones.
        Dictionary<(Recipe, float Hertz, float Seconds), float[]> rendered = [];
        foreach ((int barIndex, Line line, Note note) in Notes())
        {
            float seconds = line.Instrument.IsHeld ? (float)(note.Step.Length * BeatsPerBar * BeatSeconds) : 0;
            if (!rendered.TryGetValue((line.Instrument, note.Hertz, seconds), out float[]? sound))
                rendered[(line.Instrument, note.Hertz, seconds)] = sound = line.Instrument.Render(note.Hertz, seconds);
            Samples.AddToLoop(loop, SampleAt(barIndex + note.Step.Start), sound, line.Level * note.Accent);
        }

        return Samples.Normalise(Room.Around(loop));
    }

    private IEnumerable<(int BarIndex, Line Line, Note Note)> Notes() =>
        from entry in Form.SelectMany(section => section.Bars, (section, bar) => (section.Lines, Bar: bar)).Index()
        from line in entry.Item.Lines
        from note in line.NotesIn(entry.Item.Bar)
        select (entry.Index, line, note);

    private int SampleAt(double bars)
    {
        double beats = bars * BeatsPerBar;
        double offBeat = 2 * Math.Abs(beats - Math.Round(beats));
        return Samples.In((beats + Swing * offBeat) * BeatSeconds);
    }
}
