/*
 * Keeps the guids of acquired abilities as an ordered set and carries them to and from the save
 * under one key.
 */
using Tamrik.DataService;

namespace BRASK.Abilities;

/// <summary>The saved abilities of the hero.</summary>
public sealed class AbilityData : ISavable<AbilityData>
{
    private const string GuidsKey = "guids";

    /// <summary>In the order they were acquired.</summary>
    public OrderedSet<string> Guids { get; } = [];

    public static AbilityData Read(NamedValues values)
    {
        var data = new AbilityData();
        // Going through Add drops null, empty and repeated entries of the save.
        foreach (string guid in values[GuidsKey].ReadEach(entry => entry.AsString()))
            data.Add(guid);
        return data;
    }

    public bool Add(string? guid) => !string.IsNullOrEmpty(guid) && Guids.Add(guid);

    public void GetObjectData(NamedValues values) => values.Add(GuidsKey, Guids);
}
