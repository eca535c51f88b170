/*
 * Builds the menu from a camera, services, the main window and the tutorial that leads a player to
 * buy the damage upgrade.
 */
using Tamrik.Scenes;
using Tamrik.Viewports;

namespace BRASK.Content;

/// <summary>The menu, with the world that is next to be played and the shop.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        // Both points are the same, so the camera has nowhere to move.
        LevelCamera.Build(scene, previewPoint: Vector2.Zero, fightPoint: Vector2.Zero);

        SceneObject services = scene.Add("Services");
        services.Add(new SceneInstaller());
        AudioWiring.InstallForMenu(services);
        services.Add(new MainMenuInstaller());

        scene.Add("Windows").Add(new ViewportInstaller { Windows = [MenuWindows.Main] });
        Ui.SoundSwitch(scene);

        // Made before the tutorial's installer, which takes the window ready-made.
        ReplaceEnemyTutorialWindow hand = TutorialWindows.MenuHand(scene);
        scene.Add("Tutorials")
            .Add(new UpgradeTutorialInstaller
            {
                TutorialWindow = hand,
                UpgradeConfig = Upgrades.Damage,
                BoughtCaption = Lessons.Upgraded,
            });
    }
}
