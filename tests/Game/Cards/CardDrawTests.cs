/*
 * Checks which cards the game offers: their elements, levels, rarities and abilities, and how
 * these depend on owned abilities and open tutorials. Since cards are drawn by chance, `Hands`
 * draws many hands from the same game without picking any, and the tests check rules that must
 * hold for each of them.
 */
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class CardDrawTests
{
    /// <summary>
    /// The tests that expect some kind of card to appear need enough draws to meet it. Fewer draws
    /// would make them unreliable, and would let a forbidden card slip by more easily.
    /// </summary>
    private const int Draws = 200;

    [Fact]
    public void A_first_hand_is_three_attacks_of_three_rarities_on_three_elements()
    {
        using Play game = Resume(new SaveFile());

        Assert.All(Hands(game), hand =>
        {
            Assert.Equal(3, hand.DistinctBy(card => card.element).Count());
            // The levels are sorted because their order in the hand does not matter; 0, 1 and 2
            // must each occur once. The ability's rarity, read as a number, must equal the level
            // of the group on the same card.
            Assert.Equal([0, 1, 2], hand.Select(card => card.group.Level).Order());
            Assert.All(hand, card => Assert.True(card.abilityConfig is IActiveAbility));
            Assert.All(hand, card => Assert.Equal(card.group.Level, (int)card.abilityConfig.Rarity));
        });
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData("slot_tutorial", true, false)]
    [InlineData("merge_tutorial", false, false)]
    public void Offers_respect_what_is_owned_what_is_required_and_what_has_been_taught(
        string? open, bool offersLegends, bool offersBanishing)
    {
        BaseAbilityConfig[] owned = [AbilityCatalogue.Explosion, AbilityCatalogue.MaxHealth];
        using Play game = Resume(new SaveFile { Abilities = owned, OpenTutorials = open is null ? [] : [open] });

        HashSet<BaseAbilityConfig> offered =
            [.. Hands(game).SelectMany(hand => hand).Select(card => card.abilityConfig)];

        Assert.Empty(offered.Intersect(owned));
        // Collects what the offered abilities depend on and removes what is owned. Anything left
        // would be an offer whose requirement is not met.
        Assert.Empty(offered.OfType<IDependentAbility>().SelectMany(config => config.GetDependencies()).Except(owned));
        Assert.Equal(offersLegends, offered.Any(config => config.Rarity == RarityEnum.LEGENDARY));
        Assert.Equal(offersBanishing, offered.OfType<RemoveEnemyConfig>().Any());
    }

    [Fact]
    public void Cards_for_a_group_can_all_merge_with_it()
    {
        using Play game = Resume(new SaveFile { Groups = [new("flame-post", 0, 0, Level: 1)] });
        GroupData group = game.GroupAt(0, 0).Data;

        List<CardView.Data> cards = game.Resolve<CardService>().GetCard(group, 3);

        Assert.Equal(3, cards.DistinctBy(card => card.abilityConfig).Count());
        // A card must differ in config from the group it is meant for, so offering the same config
        // again fails even if it could merge.
        Assert.All(cards, card => Assert.True(card.group.CanMergeWith(group) && card.group.Config != group.Config));
    }

    [Fact]
    public void A_rarity_without_weight_is_never_drawn_even_when_no_other_is_allowed()
    {
        using var game = Driver.Sandbox();
        var odds = new RarityConfig { Rarities = [new(RarityEnum.COMMON, 0), new(RarityEnum.RARE, 1)] };

        Assert.Equal(RarityEnum.RARE, odds.GetRarityByChance([RarityEnum.COMMON, RarityEnum.RARE]));
        // COMMON is listed with weight 0 and EPIC is not listed, so nothing can be drawn. The
        // answer is null, not a fallback to RARE, which was not allowed.
        Assert.Null(odds.GetRarityByChance([RarityEnum.COMMON, RarityEnum.EPIC]));
    }

    private static List<CardView.Data>[] Hands(Play game) =>
    [
        .. Enumerable.Range(0, Draws)
            .Select(_ => game.Resolve<CardService>().GetCard(game.Resolve<EnemyPlacer>().GetAvailableEnemies(), 3)),
    ];
}
