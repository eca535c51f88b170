namespace BRASK.Playtest;

/// <summary>Both ends of a level's last fight: an upgraded hero wins it, and a dying one loses it.</summary>
internal sealed class PopupShots : IShotScript
{
    public void Run(Album album)
    {
        var lastStage = new SaveFile { Stage = Worlds.All[0].Levels[1].Stages.Length - 1, Reward = 96 };
        Take("victory", lastStage with { UpgradeLevel = Upgrades.Damage.Levels.Length - 1 });
        Take("defeat", lastStage with { Health = 1, Groups = [new("sprout-square", 0, 0, Level: 3)] });

        void Take(string name, SaveFile save)
        {
            using Play game = Play.From(save).EnterLevel().Pick().Fight();
            album.Take(game, $"popup-{name}");
        }
    }
}
