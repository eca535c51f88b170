namespace Tamrik.Helpers;

public static class TMath
{
    public static T Clamp<T>(T value, T min, T max) where T : IComparable<T> =>
        value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;

    /// <summary>Interpolates with t held to 0..1. A whole-number result is rounded, a half to even.</summary>
    public static T Evaluate<T>(T min, T max, float t) where T : IConvertible
    {
        t = Maths.Clamp01(t);
        return (T)Convert.ChangeType(min.ToDouble(null) * (1 - t) + max.ToDouble(null) * t, typeof(T));
    }
}
