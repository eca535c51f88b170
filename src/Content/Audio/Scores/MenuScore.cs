/*
 * Plays A twice and B once over the same Stroll lines, 24 bars in about 55 seconds. Swing leaves
 * notes on the beat alone and delays those halfway between: 0.5 + 0.14 = 0.64 of a beat, about
 * 0.08 seconds late.
 */
using static BRASK.Content.Drums;
using static BRASK.Content.Instruments;
using static BRASK.Content.Line;

namespace BRASK.Content;

/// <summary>The menu: an easy stroll in F major, with a swing.</summary>
internal static class MenuScore
{
    private const string A = """
        F    | A4  -   C5  F5  -   -   E5  F5
        Am   | E5  -   C5  A4  -   -   .   .
        Bb   | Bb4 -   D5  F5  -   -   G5  F5
        C    | E5  -   D5  C5  -   -   .   .
        F    | A4  -   C5  F5  -   -   G5  A5
        Dm   | A5  -   F5  D5  -   -   E5  F5
        Gm C | G5  -   F5  D5  E5  -   G5  E5
        F    | F5  -   -   -   -   -   .   .
        """;

    /// <summary>
    /// The last two notes, G4 and Bb4, close in on the A4 that starts A, so B should stay last in
    /// the form.
    /// </summary>
    private const string B = """
        Bb   | D5  -   -   F5  Bb5 -   A5  F5
        C    | G5  -   -   E5  C5  -   D5  E5
        Am   | E5  -   -   C5  A5  -   G5  E5
        Dm   | F5  -   -   E5  D5  -   .   .
        Gm   | Bb4 -   D5  G5  -   -   F5  G5
        Bb   | F5  -   D5  Bb4 -   -   C5  D5
        C    | E5  -   G5  -   E5  -   D5  -
        C    | C5  -   -   -   .   .   G4  Bb4
        """;

    /// <summary>
    /// A chord is chosen by where a step starts, not where it ends. In the row Gm C the piano's
    /// second chord starts on step 4 and is held through step 5, so Gm rings into the C half.
    /// </summary>
    private static readonly Line[] Stroll =
    [
        Backing(Piano, 0.17f, "G3",      "x - - x - . x ."),
        Backing(RoundBass, 0.55f, "C2",  "1 - - . 8 - 5 ."),
        Beat(Kick, 0.5f,                 "X . . . x . . ."),
        Beat(Brush, 0.65f,               ". . X . . . X ."),
        Beat(Shaker, 0.3f,               "X . x x X . x x"),
    ];

    public static readonly Score Score = new()
    {
        Name = "menu",
        BeatsPerMinute = 104,
        Swing = 0.14,
        Room = new Room(Level: 0.4f, Seconds: 1.2f),
        Form =
        [
            new(A, [Melody(ThumbPiano, 0.7f), .. Stroll]),
            new(A, [Melody(ThumbPiano, 0.6f), Melody(Clarinet, 0.22f, octaves: -1), .. Stroll]),
            new(B, [Melody(Clarinet, 0.38f), Backing(ThumbPiano, 0.18f, "F4", ". 1 3 5 . 3 5 8"), .. Stroll]),
        ],
    };
}
