namespace BRASK.Board;

/// <summary>Lets an event of an animation clip start an effect.</summary>
public sealed class ParticleAnimatorEvent : Component
{
    public ParticleEmitter? Particle { get; init; }

    public void Play() => Particle?.Play();
}
