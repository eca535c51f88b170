/*
 * Plays two sounds with the game's time stopped, once with a recording device and once with none,
 * and checks that both cases last equally long. With Time.Scale at 0, only the real clock can end
 * a sound.
 */
namespace Tests.EngineTests;

public sealed class AudioSourceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_lasts_by_the_real_clock_with_or_without_a_device_and_ends_with_its_scene(bool hasDevice)
    {
        using var game = Driver.Sandbox();
        var device = new Device();
        game.Host.Audio = hasDevice ? device : null;
        // Asking for the samples throws, so the test also shows that timing a sound doesn't load
        // it.
        var clip = new AudioClip("beep", 1, () => throw new InvalidOperationException("Nothing needs the samples."));
        AudioSource fast = game.Scene.Add("fast").Add(new AudioSource { Clip = clip, Pitch = 2 });
        AudioSource loop = game.Scene.Add("loop").Add(new AudioSource { Clip = clip, IsLoop = true });
        Time.Scale = 0;

        fast.Play();
        loop.Play();
        // One second at pitch 2 lasts 0.5 s; the checks at 0.45 s and 0.55 s lie on either side of
        // that.
        game.Wait(0.45f);
        Assert.True(fast.IsPlaying);
        game.Wait(0.1f);
        Assert.False(fast.IsPlaying);

        game.Wait(2);
        loop.Volume = 0.5f;
        game.Runtime.Scenes.Load("next", _ => { });
        Assert.False(loop.IsPlaying);
        // The single stop belongs to the loop, cut off by the scene change. The fast sound ran out
        // by itself, without a call to the device.
        Assert.Equal(hasDevice ? ["play", "play", "volume 0.5", "stop"] : [], device.Calls);
    }

    private sealed class Device : IAudioOutput
    {
        public List<string> Calls { get; } = [];

        public void Play(int voice, AudioClip clip, float volume, float pitch, bool isLoop) => Calls.Add("play");

        public void SetVolume(int voice, float volume) => Calls.Add($"volume {volume}");

        public void Stop(int voice) => Calls.Add("stop");
    }
}
