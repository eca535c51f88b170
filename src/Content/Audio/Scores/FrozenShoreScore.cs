/*
 * Plays two tunes of eight bars twice each, A A B B, changing the melody instruments over the
 * shared Waltz lines. A beat takes 0.5 seconds and a bar 1.5, so the loop lasts 32 * 1.5 = 48
 * seconds. The patterns become notes only when Score renders.
 */
using static BRASK.Content.Drums;
using static BRASK.Content.Instruments;
using static BRASK.Content.Line;

namespace BRASK.Content;

/// <summary>The frozen shore: a music-box waltz in B minor.</summary>
internal static class FrozenShoreScore
{
    /// <summary>
    /// Six words make a bar of half beats. A dash can't tie a note over the bar line: at the start
    /// of a row it is skipped and leaves silence.
    /// </summary>
    private const string A = """
        Bm  | F#5 -   B5  -   C#6 D6
        G   | B5  -   -   -   G5  -
        D   | F#5 -   A5  -   D6  -
        A   | C#6 -   -   -   A5  -
        Em  | G5  -   B5  -   A5  G5
        Bm  | F#5 -   -   -   D5  -
        F#  | C#5 -   F#5 -   A#5 -
        Bm  | B5  -   -   -   -   .
        """;

    private const string B = """
        G   | D5  -   -   E5  G5  -
        A   | E5  -   -   F#5 A5  -
        F#m | A5  -   F#5 -   C#5 -
        Bm  | D5  -   -   -   F#5 -
        Em  | G5  -   -   F#5 E5  -
        D   | F#5 -   -   E5  D5  -
        G   | B4  -   D5  -   G5  -
        F#  | F#5 -   -   -   -   .
        """;

    private static readonly Line Ripple = Backing(Harp, 0.26f, "F#3", "1 5 8 5 3 5");
    /// <summary>
    /// Chords are folded into the octave from A3, so Bm is B3 D4 F#4 and G is B3 D4 G4: only one
    /// note moves.
    /// </summary>
    private static readonly Line Sway = Backing(Piano, 0.14f, "A3", ". . x . x .");

    private static readonly Line[] Waltz =
    [
        Chords(Strings, 0.1f, "F#3"),
        Backing(RoundBass, 0.5f, "D2",   "1 - - - 5 ."),
        Beat(Kick, 0.45f,                "X . . . . ."),
        Beat(SleighBells, 0.15f,         ". . X . X x"),
    ];

    /// <summary>
    /// Static fields are set from top to bottom, so this must stay below the lines it uses.
    /// </summary>
    public static readonly Score Score = new()
    {
        Name = "frozen shore",
        BeatsPerMinute = 120,
        BeatsPerBar = 3,
        Room = new Room(Level: 0.55f, Seconds: 2),
        Form =
        [
            new(A, [Melody(Bell, 0.5f), Sway, .. Waltz]),
            new(A, [Melody(Bell, 0.45f), Melody(Flute, 0.2f, octaves: -1), Ripple, .. Waltz]),
            new(B, [Melody(Clarinet, 0.33f), Ripple, .. Waltz]),
            new(B, [Melody(Flute, 0.36f), Melody(Bell, 0.18f, octaves: 1), Sway, .. Waltz]),
        ],
    };
}
