namespace BRASK.Playtest;

/// <summary>The heaviest fight as its crowd walks and as it presses on the fence, and a group that is banished.</summary>
public sealed class CrowdShots : IShotScript
{
    private static readonly SavedGroup[] Arranged =
    [
        new("flame-corner", 0, 2, Level: 1), new("sprout-square", 1, 0), new("droplet-column", 3, 1, Level: 2),
        new("flame-post", 4, 1, Level: 1),
    ];

    public void Run(Album album)
    {
        using (Play game = HeaviestFight.Arrange(Play.From(new SaveFile()).EnterLevel()).StartFight())
        {
            foreach (string moment in new[] { "setting-out", "halfway", "thinned" })
                album.Take(game.Wait(0.8f), $"crowd-{moment}");
        }

        // Nobody falls here, so all of them reach the fence.
        using (Play game = HeaviestFight.Endless())
            album.Take(game.Wait(6), "crowd-at-the-fence");

        using (Play game = Play.From(new SaveFile { Level = 2, Stage = 3, Groups = Arranged }).EnterLevel())
        {
            CardService cards = game.Resolve<CardService>();
            game.Find<AbilityWindow>().Offer(
                [cards.GetCard(Groups.Get("spark-column"), BoardAbilities.Banish, RarityEnum.EPIC)]);
            game.Step().Click(game.Cards[0].Button);
            (string, float)[] moments = [("taken", 0.2f), ("lifting", 0.2f), ("fading", 0.3f), ("gone", 0.5f)];
            foreach ((string moment, float seconds) in moments)
                album.Take(game.Wait(seconds), $"banish-{moment}");
        }
    }
}
