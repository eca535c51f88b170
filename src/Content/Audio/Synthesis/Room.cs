namespace BRASK.Content;

/// <summary>The space that a track is played in: echoes that grow duller and fall by 60 dB over the seconds.</summary>
internal sealed record Room(float Level, float Seconds)
{
    private const float Brightness = 0.45f;

    // In samples. Primes, so that the echoes don't pile up on one pitch.
    private static readonly int[] Delays = [1327, 1693, 2111, 2647, 3299];

    /// <summary>
    /// Adds the echoes to the loop itself, since a track is a lot of memory. Each sample is read before the echoes
    /// are added to it, and nothing reads it afterwards.
    /// </summary>
    public float[] Around(float[] loop)
    {
        var echoes = Array.ConvertAll(Delays, delay => new Echo(delay, Seconds));
        float level = Level / Delays.Length;

        // Starts before the loop point, so that the end of the track still rings at its start.
        for (int i = -Samples.In(2 * Seconds); i < 0; i++)
        {
            foreach (Echo echo in echoes)
                echo.Next(loop[i + loop.Length]);
        }

        for (int i = 0; i < loop.Length; i++)
        {
            float heard = loop[i];
            foreach (Echo echo in echoes)
                heard += echo.Next(loop[i]) * level;
            loop[i] = heard;
        }

        return loop;
    }

    /// <summary>One line of echoes, which hears the sound at one delay.</summary>
    private sealed class Echo(int delay, float seconds)
    {
        private readonly float _feedback = MathF.Pow(0.001f, Samples.Seconds(delay) / seconds);
        private readonly float[] _line = new float[delay];
        private float _echo;
        private int _slot;

        /// <summary>Takes in the next sample and tells what echoes back as it comes.</summary>
        public float Next(float sample)
        {
            _echo = _echo * (1 - Brightness) + _line[_slot] * Brightness;
            _line[_slot] = sample + _echo * _feedback;
            if (++_slot == _line.Length)
                _slot = 0;
            return _echo;
        }
    }
}
