/*
 * Plays A twice over the Stomp lines and B twice over the heavier Rumble lines. At 144 beats a
 * minute a bar takes about 1.67 seconds and the 32 bars about 53. Each pattern divides the bar by
 * its own number of words, so lines with different counts still keep together.
 */
using static BRASK.Content.Drums;
using static BRASK.Content.Instruments;
using static BRASK.Content.Line;

namespace BRASK.Content;

/// <summary>The volcano: a stomping march in D minor.</summary>
internal static class VolcanoScore
{
    private const string A = """
        Dm   | D4  .   D4  F4  A4  -   G4  F4
        Dm   | A4  -   D5  -   A4  -   .   .
        Bb   | Bb4 .   Bb4 A4  F4  -   D4  F4
        A    | E4  -   A4  -   E4  -   .   .
        Dm   | D4  .   D4  F4  A4  -   G4  F4
        F    | A4  -   C5  -   F5  -   E5  F5
        Gm A | D5  -   Bb4 G4  A4  -   C#5 E5
        Dm   | D5  -   -   -   .   .   .   .
        """;

    /// <summary>
    /// Most rows group their eight steps as 3 + 3 + 2, like the Rumble bass. The closing A chord
    /// pulls back to the Dm that opens A.
    /// </summary>
    private const string B = """
        Gm   | G4  -   -   Bb4 -   -   D5  -
        Dm   | F5  -   -   D5  -   -   A4  -
        Eb   | G4  -   -   Bb4 -   -   Eb5 -
        Dm   | D5  -   -   -   A4  -   .   .
        Bb   | Bb4 -   -   D5  -   -   F5  -
        C    | G5  -   -   E5  -   -   C5  -
        A    | C#5 -   -   E5  -   -   A5  -
        A    | A5  G5  E5  -   C#5 -   A4  -
        """;

    /// <summary>
    /// A1 is the lowest note the bass can reach. Under Gm A it plays G2 G2 G3 G2, then A1 A2 A1 E2.
    /// </summary>
    private static readonly Line[] Stomp =
    [
        Backing(Ukulele, 0.24f, "F3",    "x . . x . . x ."),
        Backing(GrowlBass, 0.5f, "A1",   "1 1 8 1 1 8 1 5"),
        Beat(Kick, 0.55f,                "X . . x X . . ."),
        Beat(Snare, 0.65f,               ". . X . . . X ."),
        Beat(Shaker, 0.28f,              "X x X x X x X x"),
    ];

    /// <summary>
    /// The tom has sixteen words, so its steps last a quarter of a beat. The snare hits only on
    /// beat three, which makes B feel half as fast.
    /// </summary>
    private static readonly Line[] Rumble =
    [
        Chords(Strings, 0.13f, "F3"),
        Backing(GrowlBass, 0.5f, "A1",   "1 - . 1 - . 8 1"),
        Beat(Kick, 0.55f,                "X . . X . . x ."),
        Beat(Tom, 0.33f,                 ". . x . . . . . . . x . X . x x"),
        Beat(Snare, 0.65f,               ". . . . X . . ."),
    ];

    public static readonly Score Score = new()
    {
        Name = "volcano",
        BeatsPerMinute = 144,
        Room = new Room(Level: 0.3f, Seconds: 1.1f),
        Form =
        [
            new(A, [Melody(Brass, 0.5f), .. Stomp]),
            new(A, [Melody(Brass, 0.48f), Melody(Marimba, 0.33f, octaves: 1), .. Stomp]),
            new(B, [Melody(Clarinet, 0.36f), .. Rumble]),
            new(B, [Melody(Brass, 0.46f), Backing(Marimba, 0.22f, "A4", "1 5 8 1 5 8 5 3"), .. Rumble]),
        ],
    };
}
