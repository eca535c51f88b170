using Tamrik.Audio.Sounds;

namespace BRASK.Abilities;

/// <summary>The one sound of an effect. It needs injecting, so the effect must come from an injected pool.</summary>
public sealed class AbilitySoundHandler : ComponentSoundHandler
{
    public required SoundEnum Sound { get; init; }

    public void Play() => Play(Sound);
}
