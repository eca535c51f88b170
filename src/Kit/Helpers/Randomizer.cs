namespace Tamrik.Helpers;

/// <summary>One option of a weighted choice.</summary>
public interface IWeightable<out T>
{
    float Weight { get; }
    T Value { get; }
}

public static class Randomizer
{
    /// <summary>A tie goes to the earlier option, so when every weight is 0 the first is chosen.</summary>
    public static T ChooseWeighted<T>(this IReadOnlyList<IWeightable<T>> weightables)
    {
        if (weightables is not { Count: > 0 })
            throw new InvalidOperationException("Cannot choose a weighted option from an empty collection.");

        float draw = Rng.Range(0f, (float)weightables.Sum(option => (double)option.Weight));
        float reached = 0;
        foreach (IWeightable<T> option in weightables)
        {
            reached += option.Weight;
            if (reached >= draw)
                return option.Value;
        }

        // In single precision the running sum can fall short of the total.
        return weightables[^1].Value;
    }

    public static T SelectRandomElement<T>(this IEnumerable<T> elements)
    {
        var list = new List<T>(elements);
        return list.Count > 0
            ? list[Rng.Range(0, list.Count)]
            : throw new InvalidOperationException("Cannot select a random element from an empty collection.");
    }
}
