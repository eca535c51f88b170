namespace Tamrik.Audio.Sounds;

public enum SoundEnum
{
    NONE = 0,
    ON_ENEMY_DIE = 100,
    EXPLOSION = 201,
    NATURE_WAVE = 202,
    ICE_METEOR = 203,
    HYDROSHOCK = 204,
    BANISH = 205,
}

/// <summary>The settings of one sound.</summary>
public sealed class SoundEntity : AudioEntity
{
    public required SoundEnum SoundEnum { get; init; }
    public (float Min, float Max) PitchRange { get; init; } = (1, 1);
    public bool Is3D { get; init; }

    /// <summary>How far a 3D sound carries; 0 for any other.</summary>
    public float Distance { get => Is3D ? field : 0; init; }

    /// <summary>
    /// A new draw from <see cref="PitchRange"/> at every read. A range of one pitch draws nothing, so that such a
    /// sound leaves the game's sequence of chances as it found it.
    /// </summary>
    public float Pitch => PitchRange.Min == PitchRange.Max ? PitchRange.Min : Rng.Range(PitchRange.Min, PitchRange.Max);
}

public sealed class SoundCollection
{
    public required IReadOnlyList<SoundEntity> SoundEntities { get; init; }
}
