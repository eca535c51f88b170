/*
 * Runs the mixer without a sound device: clips are prepared and played under a number, and Mix
 * draws as many samples as a test wants, each call going on where the last ended. A clip that
 * isn't ready yet is silent.
 */
using BRASK.Desktop;

namespace Tests.DesktopTests;

public class MixerTests
{
    private readonly Mixer _mixer = new();

    /// <summary>
    /// At pitch 1.5 the clip is read at 0, 1.5, 3 and 4.5, the last wrapping to 0.5. Between
    /// samples it is interpolated: (0.4 + 0.6) / 2 at volume 0.5 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, false, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0, 0 })]
    [InlineData(1f, true, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f })]
    [InlineData(2f, false, new[] { 0.1f, 0.3f, 0, 0 })]
    [InlineData(1.5f, true, new[] { 0.1f, 0.25f, 0.4f, 0.15f })]
    public async Task A_clip_plays_at_its_pitch_and_ends_or_loops(float pitch, bool isLoop, float[] expected)
    {
        _mixer.Play(1, await ClipOf(0.2f, 0.4f, 0.6f, 0.8f), volume: 0.5f, pitch, isLoop);

        Assert.Equal(expected, Mix(expected.Length), (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public async Task Changing_the_volume_and_stopping_make_no_click()
    {
        _mixer.Play(1, await ClipOf(0.8f), volume: 1, pitch: 1, isLoop: true);
        List<float> heard = [.. Mix(100)];
        _mixer.SetVolume(1, 0.5f);
        heard.AddRange(Mix(1000));
        Assert.Equal(0.4f, heard[^1], precision: 5);
        _mixer.Stop(1);
        heard.AddRange(Mix(1000));

        Assert.Equal(0, heard[^1]);
        // Changing from 0.8 to 0.4 in one go would be a step of 0.4, so the volume has to glide.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.005f);
    }

    [Fact]
    public async Task Many_loud_voices_keep_their_shape_and_never_clip()
    {
        AudioClip clip = await ClipOf(1, 0.5f, -1, -0.5f);
        for (int voice = 0; voice < 20; voice++)
            _mixer.Play(voice, clip, volume: 1, pitch: 1, isLoop: true);
        float[] heard = Mix(400);

        Assert.InRange(heard.Max(MathF.Abs), 0.8f, 1);
        // 400 samples are whole rounds of the clip, so the fourth from the end is its 1 and the
        // next its 0.5.
        Assert.Equal(heard[^4] / 2, heard[^3], tolerance: 0.01f);
    }

    [Fact]
    public async Task A_clip_that_is_slow_to_make_holds_up_nothing_and_then_plays_from_its_start()
    {
        var samples = new TaskCompletionSource<float[]>();
        var music = new AudioClip("music", 1, () => samples.Task.Result);
        _mixer.Play(1, music, volume: 1, pitch: 1, isLoop: true);
        Assert.Equal([0, 0, 0], Mix(3));

        samples.SetResult([0.25f, 0.5f]);
        await _mixer.Prepare(music);
        // Had the voice moved on during the three silent samples, this loop of two would begin at
        // 0.5.
        Assert.Equal([0.25f, 0.5f], Mix(2));
    }

    private async Task<AudioClip> ClipOf(params float[] samples)
    {
        var clip = new AudioClip("clip", (float)samples.Length / AudioClip.SampleRate, () => samples);
        await _mixer.Prepare(clip);
        return clip;
    }

    private float[] Mix(int count)
    {
        float[] output = new float[count];
        _mixer.Mix(output);
        return output;
    }
}
