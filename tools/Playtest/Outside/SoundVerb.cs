namespace BRASK.Playtest;

/// <summary>Records the real executable on the menu and in a busy fight, with the sound switch on and off.</summary>
internal static class SoundVerb
{
    private const double MenuSeconds = 5;
    private const double QuietestDecibels = -26;

    // Just under where the mixer's limiter holds the sound.
    private const float Limited = 0.94f;

    public static bool Run(string[] arguments)
    {
        string executable = RealGame.ExecutableIn(arguments);
        var outing = new Outing();
        var card = new Scorecard();

        (float[] menu, float[] fight) = Record(executable, outing, isOn: true);
        foreach ((string name, float[] sound) in new[] { ("menu", menu), ("fight", fight) })
        {
            card.AtLeast($"{name}, loudness", Loudness(sound), QuietestDecibels, "dBFS");
            card.AtMost("  peak", sound.Max(Math.Abs), 0.99);
            double limited = sound.Average(sample => Math.Abs(sample) > Limited ? 100 : 0);
            card.AtMost("  samples at the limiter's ceiling", limited, 0.1, "%");
        }

        card.AtLeast("fight over the menu's music", Loudness(fight) - Loudness(menu), 1, "dB");

        (menu, fight) = Record(executable, outing, isOn: false);
        card.AtLeast("switched off, samples recorded", menu.Length + fight.Length, AudioClip.SampleRate);
        card.AtMost("  of them not silent", menu.Concat(fight).Count(sample => sample != 0), 0);
        return card.IsMet;
    }

    /// <summary>From the first sample to the board, and from there to the end of the fight.</summary>
    private static (float[] Menu, float[] Fight) Record(string executable, Outing outing, bool isOn)
    {
        using var game = new RealGame(executable, outing.Save, isOn);
        game.SecondsUntil(outing.Menu);
        outing.EnterLevel(game.Wait(MenuSeconds));
        float[] menu = game.Sound();
        outing.Fight(game);
        return (menu, game.Sound()[menu.Length..]);
    }

    private static double Loudness(float[] sound) => 10 * Math.Log10(sound.Average(sample => (double)sample * sample));
}
