/*
 * Checks the audio catalogue by calculating with its samples. The first test takes each clip
 * alone; the second adds up a crowded moment over each world track, with volumes and pitches
 * applied.
 */
using Tamrik.Audio.Musics;
using Tamrik.Audio.Sounds;

namespace Tests.ContentTests;

public sealed class ClipTests
{
    public static TheoryData<string> ClipNames => [.. AudioCatalogue.Clips.Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void A_clip_has_its_stated_length_is_heard_and_neither_clips_nor_clicks(string name)
    {
        AudioClip clip = AudioCatalogue.Clips.Single(clip => clip.Name == name);
        float[] samples = clip.Samples;

        Assert.Equal(clip.Length, (float)samples.Length / AudioClip.SampleRate, tolerance: 0.0001f);
        Assert.True(samples.All(sample => Math.Abs(sample) < 1));
        // This is the root mean square, a measure of loudness: silence gives 0 and a full-scale
        // sine about 0.71.
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.07, 0.3);
        // An average away from 0 would mean a constant offset, which uses up headroom unheard.
        Assert.InRange(samples.Average(), -0.005, 0.005);

        // Music loops, so its end must lead into its start: after 0.10 and 0.12 the first sample
        // must be about 0.14.
        if (AudioCatalogue.Music.SoundEntities.Any(track => track.AudioClip == clip))
        {
            // The wave runs on through the loop point in the direction it had.
            Assert.Equal(2 * samples[^1] - samples[^2], samples[0], tolerance: 0.005f);
        }
        else
        {
            // Starting or ending away from 0 would be a jump from or to silence, heard as a click.
            Assert.Equal(0, samples[0], tolerance: 0.001f);
            Assert.Equal(0, samples[^1], tolerance: 0.001f);
        }
    }

    [Fact]
    public void Six_deaths_and_six_explosions_in_one_frame_fit_over_the_music()
    {
        using Driver game = Driver.Sandbox();
        SoundEntity[] pair =
        [
            .. AudioCatalogue.Sounds.SoundEntities
                .Where(sound => sound.SoundEnum is SoundEnum.ON_ENEMY_DIE or SoundEnum.EXPLOSION),
        ];

        foreach (MusicEntity track in AudioCatalogue.WorldTracks)
        {
            // Only the first second of the track is mixed, and all sounds start at its first
            // sample.
            float[] mix = [.. track.AudioClip.Samples[..AudioClip.SampleRate].Select(value => value * track.Volume)];
            foreach (SoundEntity sound in Enumerable.Repeat(pair, 6).SelectMany(sounds => sounds))
            {
                (float[] samples, float pitch) = (sound.AudioClip.Samples, sound.Pitch);
                // Pitch is the step through the samples: at 2, output sample 100 reads sample 200,
                // and the sound lasts half as long.
                for (int i = 0; i < mix.Length && i * pitch < samples.Length; i++)
                    mix[i] += samples[(int)(i * pitch)] * sound.Volume;
            }

            // A peak above 1 would clip; the lower bound fails a mix that is nearly silent.
            Assert.InRange(mix.Max(Math.Abs), 0.3, 1);
        }
    }
}
