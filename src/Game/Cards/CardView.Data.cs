namespace BRASK.Cards;

public sealed partial class CardView : Component
{
    /// <summary>One card: a group that is made but not yet placed, and the ability that comes with it.</summary>
    public readonly record struct Data(
        GroupData group, ElementConfig element, CardConfig cardConfig, BaseAbilityConfig abilityConfig)
    {
        /// <summary>A fixed cell for the group; only a tutorial's cards have one.</summary>
        public Vector2Int? coords { get; init; }
    }
}
