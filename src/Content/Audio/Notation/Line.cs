namespace BRASK.Content;

internal readonly record struct Note(Step Step, float Hertz, float Accent = 1);

/// <summary>What one instrument plays in each bar of a section.</summary>
internal sealed record Line(Recipe Instrument, float Level, Func<Bar, IEnumerable<Note>> NotesIn)
{
    private const float SoftHit = 0.5f;

    public static Line Melody(Recipe instrument, float level, int octaves = 0) => new(instrument, level, bar =>
        from step in Bar.Steps(bar.Melody)
        select new Note(step, Keys.Hertz(Keys.Parse(step.Word) + octaves * Keys.Octave)));

    /// <summary>Follows the chords from the lowest note up: 1, 3, 5 and 8 are degrees, x the whole chord.</summary>
    public static Line Backing(Recipe instrument, float level, string lowest, string pattern) =>
        new(instrument, level, bar =>
            from step in Bar.Steps(pattern)
            from key in KeysOf(step.Word, bar.ChordAt(step), Keys.Parse(lowest))
            select new Note(step, Keys.Hertz(key)));

    /// <summary>X is a hit and x a soft one.</summary>
    public static Line Beat(Recipe drum, float level, string pattern) => new(drum, level, _ =>
        from step in Bar.Steps(pattern)
        select new Note(step, Recipe.Unpitched, step.Word == "X" ? 1 : SoftHit));

    /// <summary>Holds each chord for as long as it lasts.</summary>
    public static Line Chords(Recipe instrument, float level, string lowest) => new(instrument, level, bar =>
        Backing(instrument, level, lowest, string.Join(' ', bar.Chords.Select(_ => "x"))).NotesIn(bar));

    private static int[] KeysOf(string word, Chord chord, int lowest) =>
        word == "x" ? chord.Close(lowest) : [chord.Key(word.Single(), lowest)];
}
