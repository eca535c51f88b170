using Tamrik.Audio;
using Tamrik.Audio.Musics;
using Tamrik.Audio.Sounds;

namespace BRASK.Content;

/// <summary>
/// Every sound and track. A dozen sounds can start in one frame, and only then should the mixer have to turn down.
/// </summary>
public static class AudioCatalogue
{
    public static readonly SoundCollection Sounds = new()
    {
        SoundEntities =
        [
            Sound(SoundEnum.ON_ENEMY_DIE, SoundRecipes.EnemyDeath, volume: 0.18f, pitch: (0.8f, 1.25f)),
            Sound(SoundEnum.EXPLOSION, SoundRecipes.Explosion, volume: 0.23f, pitch: (0.8f, 1.2f)),
            Sound(SoundEnum.NATURE_WAVE, SoundRecipes.NatureWave, volume: 0.3f, pitch: (0.94f, 1.06f)),
            Sound(SoundEnum.ICE_METEOR, SoundRecipes.IceMeteor, volume: 0.27f, pitch: (0.88f, 1.12f)),
            Sound(SoundEnum.HYDROSHOCK, SoundRecipes.Hydroshock, volume: 0.25f, pitch: (0.85f, 1.18f)),

            // Of one pitch, since a group leaves only when a card is taken, and then alone.
            Sound(SoundEnum.BANISH, SoundRecipes.Banish, volume: 0.3f, pitch: (1, 1)),
        ],
    };

    public static readonly MusicEntity MenuTrack = Track(1, MenuScore.Score, volume: 0.55f);

    /// <summary>By world index.</summary>
    public static readonly IReadOnlyList<MusicEntity> WorldTracks =
    [
        Track(10, MeadowScore.Score, volume: 0.39f),
        Track(11, FrozenShoreScore.Score, volume: 0.38f),
        Track(12, VolcanoScore.Score, volume: 0.46f),
    ];

    public static readonly MusicCollection Music = new() { SoundEntities = [MenuTrack, .. WorldTracks] };

    /// <summary>For a host that would rather render the clips ahead than when they are first played.</summary>
    public static IEnumerable<AudioClip> Clips =>
        Music.SoundEntities.Concat<AudioEntity>(Sounds.SoundEntities).Select(entity => entity.AudioClip);

    private static SoundEntity Sound(SoundEnum sound, Recipe recipe, float volume, (float, float) pitch) => new()
    {
        SoundEnum = sound,
        AudioClip = recipe.ToClip(sound.ToString()),
        VolumeType = VolumeType.SOUND,
        Volume = volume,
        PitchRange = pitch,
    };

    private static MusicEntity Track(int id, Score score, float volume) => new()
    {
        MusicEnum = (MusicEnum)id,
        AudioClip = score.ToClip(),
        IsLoop = true,
        VolumeType = VolumeType.MUSIC,
        Volume = volume,
    };
}
