namespace BRASK.Playtest;

/// <summary>The monkey's own luck, apart from the game's.</summary>
internal sealed class Dice(int seed) : Random(HashOf(seed))
{
    public bool Chance(double share) => NextDouble() < share;

    public float Between(float least, float most) => float.Lerp(least, most, NextSingle());

    public Vector2 Within(Rect box) => box.Min + box.Size * new Vector2(NextSingle(), NextSingle());

    public T OneOf<T>(params T[] items) => items[Next(items.Length)];

    /// <summary>The default if there is none.</summary>
    public T? AnyOf<T>(IEnumerable<T> items) => items.ToArray() is { Length: > 0 } all ? OneOf(all) : default;

    public T Weighted<T>(params (int Weight, T Item)[] items)
    {
        int left = Next(items.Sum(entry => entry.Weight));
        return items.First(entry => (left -= entry.Weight) < 0).Item;
    }

    // Neighbouring seeds would begin with similar numbers.
    private static int HashOf(int seed) =>
        BitConverter.ToInt32(System.Security.Cryptography.SHA256.HashData(BitConverter.GetBytes(seed)));
}
