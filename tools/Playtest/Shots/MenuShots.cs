namespace BRASK.Playtest;

/// <summary>The menu of every world, with the shop in each of its states, and the loading screen.</summary>
internal sealed class MenuShots : IShotScript
{
    public void Run(Album album)
    {
        Take("menu-meadow", new SaveFile { Coins = 45 });
        Take("menu-shore", new SaveFile { World = 1, Level = 2, Stage = 1, Coins = 12_345, UpgradeLevel = 10 });
        Take("menu-volcano", new SaveFile { World = 2, Level = 3, UpgradeLevel = Upgrades.Damage.Levels.Length - 1 });

        using var game = Play.From(new SaveFile());
        album.Take(game.Click(game.Menu.StartButton).Wait(0.6f), "loading");

        void Take(string name, SaveFile save)
        {
            using var menu = Play.From(save);
            album.Take(menu, name);
        }
    }
}
