/*
 * Holds one completion flag for each tutorial in a record with its own key. The base class writes
 * the flag and rebuilds a record of the requested type from it, while the sealed classes supply
 * the key and a typed Read.
 */
using Tamrik.DataService;

namespace BRASK.Tutorials;

/// <summary>Whether a tutorial is complete. Several features stay switched off until theirs is.</summary>
public abstract class TutorialData : IData, ISavable
{
    /// <summary>
    /// Writing and reading share this name; changing it would leave flags saved earlier out of
    /// reach.
    /// </summary>
    private const string IsCompleteKey = "IsComplete";

    public abstract string Key { get; }

    public bool IsComplete { get; set; }

    public void GetObjectData(NamedValues values) => values.Add(IsCompleteKey, IsComplete);

    /// <summary>
    /// Only the flag has to be restored, since the key comes from the override in T.
    /// </summary>
    protected static T Read<T>(NamedValues values) where T : TutorialData, new() =>
        new() { IsComplete = values[IsCompleteKey].AsBool() };
}

public sealed class InitialTutorialData : TutorialData, ISavable<InitialTutorialData>
{
    public override string Key => "initial_tutorial";

    public static InitialTutorialData Read(NamedValues values) => Read<InitialTutorialData>(values);
}

public sealed class MergeTutorialData : TutorialData, ISavable<MergeTutorialData>
{
    public override string Key => "merge_tutorial";

    public static MergeTutorialData Read(NamedValues values) => Read<MergeTutorialData>(values);
}

public sealed class AdditionalSlotTutorialData : TutorialData, ISavable<AdditionalSlotTutorialData>
{
    public override string Key => "slot_tutorial";

    public static AdditionalSlotTutorialData Read(NamedValues values) => Read<AdditionalSlotTutorialData>(values);
}

public sealed class UpgradeTutorialData : TutorialData, ISavable<UpgradeTutorialData>
{
    public override string Key => "upgrade_tutorial";

    public static UpgradeTutorialData Read(NamedValues values) => Read<UpgradeTutorialData>(values);
}
