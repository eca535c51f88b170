/*
 * Reads and edits sets of flags packed into a uint. AddFlag, RemoveFlag and ToggleFlag take the
 * mask by reference and change the caller's variable.
 */
namespace Tamrik.Helpers;

public static class BitMaskExtensions
{
    /// <summary>
    /// A flag of several bits needs all of them: 0b0100 doesn't have 0b0110. A flag of 0 is always
    /// present.
    /// </summary>
    public static bool HasFlag(this uint mask, uint flag) => (mask & flag) == flag;

    public static void AddFlag(this ref uint mask, uint flag) => mask |= flag;

    public static void RemoveFlag(this ref uint mask, uint flag) => mask &= ~flag;

    public static void ToggleFlag(this ref uint mask, uint flag) => mask ^= flag;

    public static bool HasAnyFlag(this uint mask, params ReadOnlySpan<uint> flags) => (mask & CreateMask(flags)) != 0;

    /// <summary>
    /// With no flags given the merged mask is 0, so this is true while HasAnyFlag is false.
    /// </summary>
    public static bool HasAllFlags(this uint mask, params ReadOnlySpan<uint> flags) => mask.HasFlag(CreateMask(flags));

    public static uint CreateMask(params ReadOnlySpan<uint> flags)
    {
        uint mask = 0;
        foreach (uint flag in flags)
            mask |= flag;
        return mask;
    }

    public static int CountSetBits(this uint mask) => BitOperations.PopCount(mask);

    public static bool IsEmpty(this uint mask) => mask == 0;

    /// <summary>The single bits that are set, lowest first.</summary>
    public static uint[] GetFlags(this uint mask) =>
        [.. Enumerable.Range(0, 32).Select(bit => 1u << bit).Where(flag => mask.HasFlag(flag))];
}
