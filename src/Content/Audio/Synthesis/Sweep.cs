namespace BRASK.Content;

/// <summary>A value that glides from one number towards another, and is most of the way there after the time.</summary>
internal readonly record struct Sweep(float From, float To, float Seconds)
{
    public static implicit operator Sweep(float steady) => new(steady, steady, 1);

    public float At(float time) => From == To ? To : To + (From - To) * MathF.Exp(-3 * time / Seconds);
}

/// <summary>A loudness that rises, dies down towards a sustained level, and fades once the note is let go.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, bool IsHeld)
{
    /// <summary>Rings out in its own time, however long the note is.</summary>
    public static Envelope Struck(float decay, float attack = 0.003f) => new(attack, decay, 0, decay, IsHeld: false);

    public static Envelope Held(float attack, float decay, float sustain, float release) =>
        new(attack, decay, sustain, release, IsHeld: true);

    public float Length(float noteSeconds) => (IsHeld ? noteSeconds : Attack + Decay) + Release;

    public float At(float time, float noteSeconds) =>
        (time < Attack ? time / Attack : new Sweep(1, Sustain, Decay).At(time - Attack))
        * Maths.Clamp01((Length(noteSeconds) - time) / Release);
}
