/*
 * Gathers small helpers for enums, lists, type checks and floats that keep no state and don't call
 * one another. They differ in how they fail: TryCast reports it in its result, while GetElementBy
 * and Unboxing throw.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamrik.Helpers;

public static class EnumExtensions
{
    /// <summary>In ascending order of value, negative ones first.</summary>
    public static T[] GetValues<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Order()];

    public static bool HasFlag<T>(T enumValue, T flag) where T : struct, Enum
    {
        // Convert throws an OverflowException for a value outside the int range, which an enum
        // based on uint or long can have.
        int bits = Convert.ToInt32(flag);
        return (Convert.ToInt32(enumValue) & bits) == bits;
    }
}

public static class ListExtensions
{
    /// <summary>The index wraps round in both directions.</summary>
    public static T GetElementBy<T>(this IList<T> collection, int index)
    {
        if (collection is null)
            throw new ArgumentNullException(nameof(collection), "Collection cannot be null.");
        if (collection.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(collection), "Collection cannot be empty.");

        // The remainder takes the sign of the index: with 5 elements, 7 gives 2, and -1 gives -1,
        // which becomes 4.
        int remainder = index % collection.Count;
        return collection[remainder < 0 ? remainder + collection.Count : remainder];
    }
}

public static class TypeExtensions
{
    public static bool TryCast<T>(this object? obj, [MaybeNullWhen(false)] out T result)
    {
        // Null matches no type, so it gives false and the default.
        result = obj is T value ? value : default;
        return obj is T;
    }

    /// <exception cref="InvalidOperationException">The value is not of exactly this type.</exception>
    public static T Unboxing<T>(this object obj) =>
        obj.GetType() == typeof(T) ? (T)obj : throw new InvalidOperationException();
}

public static class FloatExtensions
{
    /// <summary>A half goes to the even neighbour.</summary>
    public static float RoundDigits(this float value, int digits)
    {
        // With 2 digits, 1.236 becomes 123.6, is rounded to 124 and divided back to 1.24.
        float scale = MathF.Pow(10, digits);
        return MathF.Round(value * scale, MidpointRounding.ToEven) / scale;
    }
}
