using Tamrik.Helpers;

namespace Tamrik.Abilities;

/// <summary>What a designer says about one ability. Its identifier stands for it in saved games.</summary>
public abstract class AbilityConfig : IdentifiableAsset
{
    public Sprite Icon { get; init; } = Sprite.Blank;
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    public abstract IAbilityFactory CreateFactory();

    public override string ToString() => Name;
}
