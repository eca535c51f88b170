/*
 * Photographs the card window with hands chosen by the script, and then as it opens and closes in
 * play. Deck and Strongest put their cards straight into the window through Offer, so the pictures
 * don't depend on what the game would deal. ComingAndGoing instead wins a fight to make the window
 * open, and Watch takes the series of moments.
 */
namespace BRASK.Playtest;

/// <summary>Every ability on a card, the largest numbers that a card shows, and the cards coming and going.</summary>
public sealed class CardShots : IShotScript
{
    // Moments at which the cards are still coming in or going, and then when they have settled.
    private static readonly float[] Moments = [0.1f, 0.3f, 0.6f, 1.2f];

    // Groups of every element and size, that the deck's cards take turns with.
    private static readonly string[] Groups = ["sprout-square", "droplet-column", "flame-row", "stump-wall"];

    public void Run(Album album)
    {
        Deck(album);
        Strongest(album);
        ComingAndGoing(album);
    }

    private static void Deck(Album album)
    {
        using Play game = InLevel(world: 0);
        // Three cards make a hand, and the last hand may have fewer. Each offer follows the
        // previous one in the same game, without a pick in between.
        foreach ((int hand, BaseAbilityConfig[] abilities) in AbilityCatalogue.All.Chunk(3).Index())
        {
            // The groups continue from hand to hand: the first hand gets groups 0, 1 and 2, the
            // second 3, 0 and 1. As there are more groups than cards in a hand, none repeats
            // within it.
            string[] groups = [.. abilities.Select((_, i) => Groups[(3 * hand + i) % Groups.Length])];
            Offer(game, abilities.Select((ability, i) => (groups[i], ability, ability.Rarity)));
            album.Take(game.Wait(0.1f), $"deck-{hand + 1:00}");
        }
    }

    private static void Strongest(Album album)
    {
        using Play game = InLevel(world: 2);
        Offer(game,
        [
            ("magma-tower", FireAbilities.Inferno, RarityEnum.LEGENDARY),
            ("crab-wall", IceAbilities.Blizzard, RarityEnum.LEGENDARY),
            ("stump-wall", NatureAbilities.Evergreen, RarityEnum.EPIC),
        ]);
        album.Take(game.Wait(0.1f), "cards-strongest");
    }

    private static void ComingAndGoing(Album album)
    {
        using Play game = InLevel(world: 0).Pick("spark-column", AbilityCatalogue.Explosion).StartFight();
        // Takes all the health of every enemy, so that the fight ends and the next card choice
        // comes up.
        foreach (Enemy enemy in game.Enemies())
            enemy.Health.Decrease(enemy.Health.Amount);

        Watch(album, game.WaitUntil(game.IsIn<SelectCardState>, 5), "cards-opening");
        Watch(album, game.Click(game.Cards[0].Button), "cards-closing");
    }

    private static void Watch(Album album, Driver game, string name)
    {
        // Moments count from the start, but Wait counts from now, so only the difference is
        // waited: 0.1, 0.2, 0.3 and 0.6 seconds for moments 0.1, 0.3, 0.6 and 1.2.
        float waited = 0;
        foreach (float moment in Moments)
        {
            album.Take(game.Wait(moment - waited), $"{name}-{moment * 1000:0}ms");
            waited = moment;
        }
    }

    private static Play InLevel(int world) =>
        Play.From(new SaveFile { World = world, Stage = 1, UpgradeLevel = 2 + 3 * world }).EnterLevel();

    private static void Offer(
        Play game, IEnumerable<(string Group, BaseAbilityConfig Ability, RarityEnum Rarity)> cards)
    {
        var service = game.Resolve<CardService>();
        game.Find<AbilityWindow>().Offer(
            [.. cards.Select(card => service.GetCard(Content.Groups.Get(card.Group), card.Ability, card.Rarity))]);
    }
}
