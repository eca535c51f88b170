namespace Tamrik.Audio.Musics;

/// <summary>A game's content numbers its own tracks; any value but <see cref="NONE"/> will do.</summary>
public enum MusicEnum
{
    NONE = 0,
}

/// <summary>The settings of one track.</summary>
public sealed class MusicEntity : AudioEntity
{
    public required MusicEnum MusicEnum { get; init; }
}

public sealed class MusicCollection
{
    public required IReadOnlyList<MusicEntity> SoundEntities { get; init; }
}
