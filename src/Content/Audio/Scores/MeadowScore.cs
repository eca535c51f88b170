/*
 * Plays A twice over the Skip lines and B twice over the Glide lines, with a new pairing of
 * instruments each time. At 132 beats a minute a bar of four beats takes about 1.82 seconds, so
 * the 32 bars loop after about 58. Each accompaniment pattern is written once and follows whatever
 * chords the tune's rows name.
 */
using static BRASK.Content.Drums;
using static BRASK.Content.Instruments;
using static BRASK.Content.Line;

namespace BRASK.Content;

/// <summary>The meadow: a skipping country dance in G major.</summary>
internal static class MeadowScore
{
    /// <summary>
    /// Two chords split their bar in half: in the row Am D, steps 1 to 4 take Am and steps 5 to 8
    /// take D.
    /// </summary>
    private const string A = """
        G    | D5  -   B4  D5  G5  -   D5  .
        C    | E5  G5  E5  C5  E5  -   .   .
        G    | D5  -   B4  D5  G5  -   A5  B5
        D    | A5  -   F#5 D5  A5  -   .   .
        Em   | B5  -   G5  E5  G5  -   A5  B5
        C    | C6  -   G5  E5  G5  -   E5  .
        Am D | A5  -   E5  C5  D5  -   F#5 A5
        G    | G5  -   -   -   .   .   .   .
        """;

    /// <summary>
    /// Ends on D, which leads back to the G that opens A when the piece loops.
    /// </summary>
    private const string B = """
        Em   | E5  -   -   F#5 G5  -   B4  -
        Bm   | D5  -   -   E5  F#5 -   B4  -
        C    | C5  -   E5  -   G5  -   A5  G5
        G    | D5  -   -   -   B4  -   .   .
        Am   | C5  -   -   D5  E5  -   A5  -
        Em   | G5  -   -   F#5 E5  -   B4  -
        A    | C#5 -   E5  -   A5  -   G5  E5
        D    | F#5 -   A5  -   F#5 E5  D5  C5
        """;

    /// <summary>
    /// The bass plays on the beats and the ukulele between them, which makes the skip. Under Am D
    /// the bass goes A2 E3 D2 A2.
    /// </summary>
    private static readonly Line[] Skip =
    [
        Backing(Ukulele, 0.24f, "G3",    ". x . x . x . x"),
        Backing(RoundBass, 0.6f, "C2",   "1 . 5 . 1 . 5 ."),
        Beat(Kick, 0.45f,                "X . . . X . . ."),
        Beat(WoodBlock, 0.3f,            ". . X . . . X x"),
        Beat(Shaker, 0.28f,              "x X x X x X x X"),
    ];

    /// <summary>
    /// The harp fills all eight steps, so the chords flow instead of bouncing.
    /// </summary>
    private static readonly Line[] Glide =
    [
        Backing(Harp, 0.3f, "E3",        "1 5 8 5 3 5 8 5"),
        Backing(RoundBass, 0.55f, "C2",  "1 - - 1 5 - 8 ."),
        Beat(Kick, 0.45f,                "X . . x X . . ."),
        Beat(Brush, 0.65f,               ". . X . . . X ."),
        Beat(Shaker, 0.3f,               "x X x X x X x X"),
    ];

    public static readonly Score Score = new()
    {
        Name = "meadow",
        BeatsPerMinute = 132,
        Room = new Room(Level: 0.3f, Seconds: 0.9f),
        Form =
        [
            new(A, [Melody(Marimba, 0.75f), .. Skip]),
            new(A, [Melody(Flute, 0.42f), Melody(Marimba, 0.3f, octaves: -1), .. Skip]),
            new(B, [Melody(Clarinet, 0.35f, octaves: -1), Melody(Marimba, 0.45f), .. Glide]),
            new(B, [Melody(Flute, 0.45f), Chords(Strings, 0.1f, "G3"), .. Glide]),
        ],
    };
}
