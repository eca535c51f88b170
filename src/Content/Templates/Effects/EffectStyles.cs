using Tamrik.Audio.Sounds;

namespace BRASK.Content;

/// <summary>The few kinds of particle that the abilities' effects are put together from.</summary>
internal static class EffectStyles
{
    public static ParticleStyle Of(string picture) => new(Art.Get("effects/" + picture));

    /// <summary>One picture that springs open and fades, soon enough not to hide what it hit.</summary>
    public static ParticleStyle Flash(string picture, float seconds) => Of(picture) with
    {
        Burst = 1,
        Lifetime = seconds,
        Growth = (0.35f, 1),
        GrowthEase = Ease.OutCubic,
        FadesFrom = 0.4f,
        FollowsEmitter = true,
    };

    /// <summary>Bits that fly apart and come to rest about one unit away.</summary>
    public static ParticleStyle Debris(string picture, int count) => Of(picture) with
    {
        Burst = count,
        Lifetime = (0.3f, 0.45f),
        Area = new Vector2(0.2f),
        Speed = (3.5f, 6),
        Drag = 5,
        Scale = (0.6f, 1),
        Growth = (1, 0.5f),
        Angle = (0, 360),
        Spin = (-300, 300),
    };

    /// <summary>One picture that stays until its emitter is cleared.</summary>
    public static ParticleStyle Lasting(string picture) => Of(picture) with
    {
        Burst = 1,
        Lifetime = float.PositiveInfinity,
        FollowsEmitter = true,
    };

    /// <summary>Bits that keep appearing in an area and float upwards.</summary>
    public static ParticleStyle Rising(string picture, float rate, Vector2 area) => Of(picture) with
    {
        Rate = rate,
        Lifetime = (0.4f, 0.6f),
        Area = area,
        Direction = (80, 100),
        Speed = (0.6f, 1),
        FollowsEmitter = true,
    };

    /// <summary>An emitter whose duration sees all of its particles out.</summary>
    public static ParticleEmitter Once(params ParticleStyle[] styles) =>
        new(styles) { Duration = styles.Max(style => style.Lifetime.Max) };

    public static ParticleEmitter Looping(params ParticleStyle[] styles) => new(styles) { IsLoop = true };

    public static void AddSound(SceneObject effect, SceneEvent trigger, SoundEnum sound) =>
        trigger.Add(effect.Add(new AbilitySoundHandler { Sound = sound }).Play);
}
