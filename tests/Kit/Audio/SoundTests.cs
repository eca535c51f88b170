/*
 * Checks how sound effects are played from a pool of audio sources, stopped by their owners,
 * scaled by volume and fired by triggers. Each test gets its own sandbox with two sounds:
 * EXPLOSION, which ends after a second, and HYDROSHOCK, which loops in 3D. Components are created
 * through Spawn so that they are injected, and the results are read from the sources found in the
 * scene through Pool and Playing.
 */
using Tamrik.Audio;
using Tamrik.Audio.Sounds;
using static Tamrik.Audio.Sounds.SoundEnum;

namespace Tests.KitTests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Reading the samples throws, so a test fails if playing a sound ever needs them.
    /// </summary>
    private static readonly AudioClip Beep = new("beep", 1, () => throw new NotSupportedException());

    private readonly Driver _game = Driver.Sandbox(scene =>
    {
        SceneObject audio = scene.Add("Audio");
        audio.Add(new VolumeInstaller());
        audio.Add(new SoundInstaller
        {
            Collection = new SoundCollection
            {
                SoundEntities =
                [
                    new() { SoundEnum = EXPLOSION, AudioClip = Beep, VolumeType = VolumeType.SOUND, Volume = 0.8f },
                    new() { SoundEnum = HYDROSHOCK, AudioClip = Beep, IsLoop = true, Is3D = true, Distance = 9 },
                ],
            },
        });
    });

    /// <summary>
    /// The scene is searched again on every access, so the array is a snapshot and later sources
    /// need a new read.
    /// </summary>
    private AudioSource[] Pool => [.. _game.FindAll<AudioSource>()];
    private AudioSource[] Playing => [.. Pool.Where(source => source.IsPlaying)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_pool_grows_only_for_a_sound_that_plays_while_all_sources_are_busy()
    {
        ComponentSoundHandler owner = Spawn(new ComponentSoundHandler());
        for (int i = 0; i < 6; i++)
            owner.Play(EXPLOSION);

        // None of the next three attempts may take a source: this sound is not in the collection,
        // the next handler was never injected, and the last finds the sound source switched off.
        owner.Play(ICE_METEOR);
        _game.Scene.Add("Not injected").Add(new ComponentSoundHandler()).Play(EXPLOSION);
        _game.Resolve<Source<SoundEnum>>().SetActive(false);
        owner.Play(EXPLOSION);
        Assert.Equal((6, 6), (Playing.Length, Pool.Length));

        // After 1.1 seconds the one-second clips are over, so the next sound must reuse the first
        // source and not add a seventh.
        _game.Wait(1.1f).Resolve<Source<SoundEnum>>().SetActive(true);
        owner.Play(EXPLOSION);
        Assert.Equal([Pool[0]], Playing);
    }

    [Fact]
    public void A_local_sound_needs_a_listener_and_is_stopped_by_its_owner_alone_or_by_a_stranger_with_all_others()
    {
        ComponentSoundHandler[] owners =
            [.. Enumerable.Range(0, 3).Select(_ => Spawn(new ComponentSoundHandler { IsLocalSpace = true }))];
        // There is no listener in the scene yet, so a local sound is not played at all.
        owners[0].Play(Vector3.Zero, HYDROSHOCK);
        Assert.Empty(Playing);

        Spawn(new MonoSoundListener());
        for (int i = 0; i < owners.Length; i++)
            owners[i].Play(new Vector3(i, 0, 0), HYDROSHOCK);
        // Twice the length of the clip: the sounds are still there only because they loop.
        _game.Wait(2);
        owners[1].Stop(HYDROSHOCK);
        Assert.Equal([0f, 2f], Playing.Select(source => source.Transform.Position.X));
        Assert.All(Playing, source => Assert.Equal((1, 9), (source.SpatialBlend, source.MaxDistance)));

        // This handler has played nothing itself, and its Stop ends the sound for all the owners.
        Spawn(new ComponentSoundHandler()).Stop(HYDROSHOCK);
        Assert.Empty(Playing);
    }

    [Theory]
    [InlineData(VolumeType.ALL, 0, 0)]
    [InlineData(VolumeType.ALL, 0.5f, 0.2f)]
    [InlineData(VolumeType.SOUND, 0.5f, 0.4f)]
    [InlineData(VolumeType.SOUND, 1.5f, 0.8f)]
    [InlineData(VolumeType.SOUND, -0.2f, 0)]
    [InlineData(VolumeType.MUSIC, 0, 0.8f)]
    public void A_volume_change_reaches_playing_and_later_sounds(VolumeType channel, float volume, float expected)
    {
        // The clip's own volume is 0.8. SOUND at 0.5 gives 0.4, while ALL at 0.5 counts twice: 0.8
        // * 0.5 * 0.5 = 0.2. Values are clamped to 0 and 1, so 1.5 leaves 0.8, and MUSIC does not
        // touch this sound.
        ComponentSoundHandler owner = Spawn(new ComponentSoundHandler());
        owner.Play(EXPLOSION);
        _game.Resolve<VolumeHandler>().SetVolume(channel, volume);
        owner.Play(EXPLOSION);

        Assert.Equal([expected, expected], Playing.Select(source => source.Volume));
    }

    [Fact]
    public void A_trigger_plays_only_while_it_is_enabled()
    {
        var trigger = new Trigger();
        ComponentSoundTrigger sound = Spawn(new ComponentSoundTrigger { SoundEnum = EXPLOSION }, trigger);
        // Enabling again must subscribe exactly once: a lost subscription would give one sound, a
        // doubled one three.
        foreach (bool isEnabled in new[] { true, false, true })
        {
            sound.IsEnabled = isEnabled;
            trigger.Fire();
        }

        Assert.Equal(2, Playing.Length);
    }

    /// <summary>
    /// Instantiating through the container injects the component. The siblings are added first, so
    /// a trigger is already on the object when the component that listens to it arrives.
    /// </summary>
    private T Spawn<T>(T component, params Component[] siblings) where T : Component =>
        _game.Scene.Container.Instantiate(new Template<T>("Owner", owner =>
        {
            Array.ForEach(siblings, sibling => owner.Add(sibling));
            return owner.Add(component);
        }));

    private sealed class Trigger : Component, ITriggerEventHandler
    {
        public event Action? OnTriggerInvokeEvent;

        public void Fire() => OnTriggerInvokeEvent?.Invoke();
    }
}
