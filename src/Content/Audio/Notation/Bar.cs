namespace BRASK.Content;

/// <summary>One row of a tune: the chords, which share the bar evenly, then a stroke and the melody's steps.</summary>
internal sealed record Bar(Chord[] Chords, string Melody)
{
    public static Bar[] ParseAll(string table) =>
    [
        .. table.Split('\n', StringSplitOptions.TrimEntries)
            .Select(row => row.Split('|'))
            .Select(cells => new Bar([.. Words(cells[0]).Select(Chord.Parse)], cells[1])),
    ];

    /// <summary>Reads words that share a bar evenly: a dot rests, a dash holds, and any other starts a step.</summary>
    public static IEnumerable<Step> Steps(string pattern)
    {
        string[] words = Words(pattern);
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] is "." or "-")
                continue;

            int length = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            yield return new Step(words[i], (double)i / words.Length, (double)length / words.Length);
        }
    }

    public Chord ChordAt(Step step) => Chords[(int)(step.Start * Chords.Length)];

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>Start and length are fractions of the bar.</summary>
internal sealed record Step(string Word, double Start, double Length);
