namespace BRASK.Content;

/// <summary>Pitches as keys: semitones counted from C0.</summary>
internal static class Keys
{
    public const int Octave = 12;

    /// <summary>Reads a name such as C4, F#5 or Bb2.</summary>
    public static int Parse(string note) => InOctave(note[..^1]) + Octave * (note[^1] - '0');

    public static int InOctave(string name)
    {
        int natural = "C D EF G A B".IndexOf(name[0]);
        return (natural, name[1..]) switch
        {
            ( >= 0, "") => natural,
            ( >= 0, "#") => natural + 1,
            ( >= 0, "b") => natural - 1,
            _ => throw new FormatException($"{name} is not a note."),
        };
    }

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - Parse("A4")) / (float)Octave);
}

/// <summary>A major or minor triad, written as C, Bb or F#m.</summary>
internal readonly record struct Chord(int Root, bool IsMinor)
{
    public static Chord Parse(string name) => new(Keys.InOctave(name.TrimEnd('m')), name.EndsWith('m'));

    /// <summary>The key of a degree (1, 3, 5 or 8), with the root in the octave from the lowest key up.</summary>
    public int Key(char degree, int lowest) => Lift(Root, lowest) + degree switch
    {
        '1' => 0,
        '3' => IsMinor ? 3 : 4,
        '5' => 7,
        '8' => Keys.Octave,
        _ => throw new FormatException($"{degree} is not a degree of a chord."),
    };

    /// <summary>The triad inside the octave from the lowest key up, so that chords change by small steps.</summary>
    public int[] Close(int lowest)
    {
        Chord chord = this;
        return [.. "135".Select(degree => Lift(chord.Key(degree, lowest), lowest))];
    }

    private static int Lift(int key, int lowest) => lowest + ((key - lowest) % Keys.Octave + Keys.Octave) % Keys.Octave;
}
