/*
 * Simulates and draws short-lived sprites for a set of styles. Play emits each style's burst and
 * enlists the emitter with the runtime, whose Advance calls then age the particles and emit more
 * at each style's rate. Once emission has ended and the last particle is gone, Advance takes the
 * emitter off the runtime's list again. Draw only reads the particles, turning each one's age into
 * size and opacity.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>An effect made of one or more styles of particle. Deactivating its object clears it.</summary>
public sealed class ParticleEmitter(params ParticleStyle[] styles) : Drawable, IAnimated
{
    /// <summary>
    /// Runs parallel to the styles; an entry stays null until its style first emits.
    /// </summary>
    private readonly List<Particle>?[] _particles = new List<Particle>?[styles.Length];
    private bool _isEmitting;
    /// <summary>
    /// Mirrors membership of the runtime's Animating list, and outlasts _isEmitting while particles
    /// are alive.
    /// </summary>
    private bool _isEnlisted;
    private float _elapsed;

    /// <summary>Seconds that one play emits for; what others wait to see the effect through.</summary>
    public float Duration { get; init; } = 0.5f;

    /// <summary>Emits until it is stopped.</summary>
    public bool IsLoop { get; init; }

    public bool PlaysOnEnable { get; init; }

    /// <summary>
    /// Draws its particles' chances from a generator of their own rather than the one that also shakes the camera: for
    /// an effect that only some games show, so that the rest of those games goes as it would have without it.
    /// </summary>
    public bool DrawsAside { get; set; }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => _isEnlisted;

    public bool IsEmitting => _isEmitting;

    internal override bool IsBlank => !_isEnlisted;

    /// <summary>Starts over, but leaves a loop that is already emitting alone. Nothing plays while inactive.</summary>
    public void Play()
    {
        // An emitter that is not a loop may be played again midway: its clock restarts and it
        // bursts anew, while the older particles live on.
        if (!IsActiveAndEnabled || IsLoop && _isEmitting)
            return;

        _isEmitting = true;
        _elapsed = 0;
        Enlist(true);
        for (int i = 0; i < styles.Length; i++)
            Emit(i, styles[i].Burst);
    }

    /// <summary>Stops emitting; the living particles play out unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        _isEmitting = false;
        if (!clear)
            return;

        foreach (List<Particle>? particles in _particles)
            particles?.Clear();
        Enlist(false);
    }

    void IAnimated.Advance(float seconds)
    {
        float before = _elapsed;
        _elapsed += seconds;
        bool hasParticles = false;
        for (int i = 0; i < styles.Length; i++)
        {
            // Ageing comes before emitting, so new particles are first drawn at age 0.
            if (_particles[i] is { } particles)
                Age(particles, styles[i], seconds);
            // Counts the whole steps passed, so the total doesn't depend on the frame rate. At a
            // rate of 10, going from 0 to 0.25 s gives 3 - 0 = 3 particles, and on to 0.5 s gives
            // 5 - 3 = 2.
            if (_isEmitting)
                Emit(i, (int)(MathF.Ceiling(_elapsed * styles[i].Rate) - MathF.Ceiling(before * styles[i].Rate)));
            hasParticles |= _particles[i] is { Count: > 0 };
        }

        _isEmitting &= IsLoop || _elapsed < Duration;
        Enlist(_isEmitting || hasParticles);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected internal override void Draw(DrawList list)
    {
        Matrix3x2 own = list.Matrix;
        for (int i = 0; i < styles.Length; i++)
        {
            ParticleStyle style = styles[i];
            // Particles that follow hold positions local to the emitter; the others hold world
            // positions and need only the view. The incoming matrix is saved above because the
            // loop overwrites it.
            Matrix3x2 space = style.FollowsEmitter ? own : list.State.View;
            Rect box = style.Sprite.BoxOf(style.Sprite.Size / Sprite.PixelsPerUnit);
            // The span of a null list is empty, so a style that has not emitted draws nothing.
            foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(_particles[i]))
            {
                float life = particle.Age / particle.Lifetime;
                float growth = float.Lerp(style.Growth.From, style.Growth.To, style.GrowthEase.Apply(life));
                // The particle's x axis, with its scale as length. The matrix below uses it and
                // its quarter turn, which gives rotation with even scaling.
                Vector2 x = (particle.Angle == 0 ? Vector2.UnitX : Maths.Direction(particle.Angle))
                    * (particle.Scale * growth);
                // Fading from 0.5, a life of 0.75 gives 0.25 / 0.5 = 0.5.
                float alpha = life <= style.FadesFrom ? 1 : (1 - life) / (1 - style.FadesFrom);
                list.Matrix = new Matrix3x2(x.X, x.Y, -x.Y, x.X, particle.Position.X, particle.Position.Y) * space;
                list.Add(style.Sprite, box, style.Color.WithAlpha(style.Color.A * alpha));
            }
        }
    }

    private static void Age(List<Particle> particles, ParticleStyle style, float seconds)
    {
        // Stays between 0 and 1 for any drag that isn't negative, so a long step can't reverse a
        // particle. A drag of 2 over 0.5 s halves the velocity.
        float kept = 1 / (1 + style.Drag * seconds);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + new Vector2(0, particle.Lift * seconds)) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        // Removed only after the loop, as removal shifts the storage that the span looks into.
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void Emit(int index, int count)
    {
        if (count <= 0)
            return;

        ParticleStyle style = styles[index];
        Random random = DrawsAside ? Owner.Runtime.AsideRandom : Owner.Runtime.EffectRandom;
        // A particle left behind in the world takes on the emitter's scale at birth and keeps it.
        // The absolute value stops a mirrored emitter from giving negative sizes.
        float size = style.FollowsEmitter ? 1 : MathF.Abs(Transform.WorldScale.X);
        Vector2 origin = style.FollowsEmitter ? Vector2.Zero : Transform.Position.XY();
        List<Particle> particles = _particles[index] ??= [];
        for (int i = 0; i < count; i++)
        {
            // The square root spreads particles evenly over the disc: a quarter of them fall
            // within half the radius, as a quarter of the area does.
            Vector2 scatter = Maths.Direction(Draw((0, 360))) * MathF.Sqrt(random.NextSingle());
            // The initialisers draw from the generator in the order written, so reordering them
            // changes what a seeded run shows.
            particles.Add(new Particle
            {
                Position = origin + (style.Offset + scatter * style.Area) * size,
                Velocity = Maths.Direction(Draw(style.Direction)) * Draw(style.Speed) * size,
                Lift = style.Lift * size,
                Scale = Draw(style.Scale) * size,
                Angle = Draw(style.Angle),
                Spin = Draw(style.Spin),
                Lifetime = Draw(style.Lifetime),
            });
        }

        // A fixed value uses up no random number, so widening it to a range shifts all later draws
        // from that generator.
        float Draw(Between range) =>
            range.Min == range.Max ? range.Min : float.Lerp(range.Min, range.Max, random.NextSingle());
    }

    /// <summary>
    /// Acts only on a change, so repeated calls never add the emitter twice.
    /// </summary>
    private void Enlist(bool isEnlisted)
    {
        if (isEnlisted && !_isEnlisted)
            Owner.Runtime.Animating.Add(this);
        else if (!isEnlisted && _isEnlisted)
            Owner.Runtime.Animating.Remove(this);
        _isEnlisted = isEnlisted;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Lift;
        public float Scale;
        public float Angle;
        public float Spin;
        public float Age;
        public float Lifetime;
    }
}
