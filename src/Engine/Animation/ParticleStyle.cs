namespace Engine;

/// <summary>A number that is drawn anew for every particle.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>One kind of particle. Lengths are in the emitter's own units, so an effect grows with its object.</summary>
public sealed record ParticleStyle(Sprite Sprite)
{
    /// <summary>How many appear when the emitter starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second while it plays.</summary>
    public float Rate { get; init; }

    public Between Lifetime { get; init; } = 0.5f;

    /// <summary>Particles appear in an ellipse with these radii around the offset.</summary>
    public Vector2 Area { get; init; }

    public Vector2 Offset { get; init; }
    public Between Speed { get; init; }

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public Between Direction { get; init; } = (0, 360);

    /// <summary>Upward acceleration; negative to fall.</summary>
    public float Lift { get; init; }

    /// <summary>How quickly a particle slows down, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Times the sprite's own size.</summary>
    public Between Scale { get; init; } = 1;

    /// <summary>A factor on the scale at birth and at death.</summary>
    public (float From, float To) Growth { get; init; } = (1, 1);

    public Ease GrowthEase { get; init; } = Ease.OutQuad;
    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The share of its life after which a particle starts to fade; 1 never fades.</summary>
    public float FadesFrom { get; init; } = 0.5f;

    /// <summary>Moves with the emitter rather than staying behind in the world.</summary>
    public bool FollowsEmitter { get; init; }
}
