namespace BRASK.Playtest;

/// <summary>The heaviest fight as its crowd reaches the hero, and a group that an ability takes off the board.</summary>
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
            foreach (int i in Enumerable.Range(0, 3))
                album.Take(game.Wait(0.8f), $"crowd-{i}");
        }

        using (Play game = HeaviestFight.Endless())
        {
            album.Take(game.Wait(0.1f), "crowd-endless-start");
            album.Take(game.Wait(6), "crowd-endless-fence");
        }

        using (Play game = Play.From(new SaveFile { Level = 2, Stage = 3, Groups = Arranged }).EnterLevel())
        {
            game.Find<AbilityWindow>().Offer(
                [game.Resolve<CardService>().GetCard(Groups.Get("spark-column"), BoardAbilities.Banish, RarityEnum.EPIC)]);
            game.Step().Click(game.Cards[0].Button);
            foreach ((int index, float seconds) in new[] { 0.2f, 0.2f, 0.3f, 0.5f }.Index())
                album.Take(game.Wait(seconds), $"banish-{index}");
        }
    }
}
