namespace Tamrik.Helpers;

/// <summary>A config that saved records refer to.</summary>
public abstract class IdentifiableAsset
{
    /// <summary>Authored once and never changed: players' saves hold it.</summary>
    public required string Guid { get; init; }
}
