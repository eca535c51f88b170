/*
 * Prints each figure on one aligned line. Notes are only shown, while figures with a target go
 * through Judge, which also updates the overall result.
 */
namespace BRASK.Playtest;

/// <summary>Prints figures beside their targets, and remembers whether all were met.</summary>
internal sealed class Scorecard
{
    public bool IsMet { get; private set; } = true;

    public void Note(string figure, double value, string unit = "") => Print(figure, value, unit, "");

    /// <summary>
    /// A value equal to the target passes; NaN fails, since it compares as false.
    /// </summary>
    public void AtMost(string figure, double value, double target, string unit = "") =>
        Judge(figure, value, unit, $"at most {target}", value <= target);

    public void AtLeast(string figure, double value, double target, string unit = "") =>
        Judge(figure, value, unit, $"at least {target}", value >= target);

    private static void Print(string figure, double value, string unit, string verdict) =>
        Console.WriteLine($"{figure,-60}{value,10:0.###} {unit,-7}{verdict}".TrimEnd());

    private void Judge(string figure, double value, string unit, string target, bool isMet)
    {
        // One miss keeps the result false, whatever is judged afterwards.
        IsMet &= isMet;
        Print(figure, value, unit, $"{target,-16}{(isMet ? "ok" : "FALLS SHORT")}");
    }
}
