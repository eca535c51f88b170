/*
 * Plays the last fight of a level twice in each world, with saves so lopsided that the outcome
 * should be certain, and photographs the popup that ends it. The local Take checks the popup's
 * type before the picture, so a change in balance can't put a defeat under the name of a victory.
 */
namespace BRASK.Playtest;

/// <summary>Both ends of a last fight in every world: a strong hero wins it, and a dying one loses it.</summary>
internal sealed class PopupShots : IShotScript
{
    public void Run(Album album)
    {
        foreach ((int world, string look) in Worlds.Looks.Index())
        {
            int stage = Worlds.All[world].Levels[1].Stages.Length - 1;
            var lastStage = new SaveFile { World = world, Stage = stage, Reward = 96 };
            Take<VictoryPopup>($"{look}-victory", lastStage with
            {
                UpgradeLevel = Upgrades.Damage.Levels.Length - 1,
                Abilities = [.. FireAbilities.All],
            });
            Take<DefeatPopup>(
                $"{look}-defeat", lastStage with { Health = 1, Groups = [new("sprout-square", 0, 0, Level: 3)] });
        }

        void Take<TPopup>(string name, SaveFile save)
        {
            using Play game = Play.From(save).EnterLevel().Pick().Fight();
            // The exception ends the whole script, so the worlds after this one get no pictures.
            if (game.Popup is not TPopup)
                throw new PlaytestException($"The fight for {name} ended the other way.");
            album.Take(game, $"popup-{name}");
        }
    }
}
