using Tamrik.Scenes;
using Tamrik.Viewports;

namespace BRASK.Content;

/// <summary>The menu, with the world that is next to be played and the shop.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { OrthographicSize = 8, Background = Palette.Ink });

        SceneObject services = scene.Add("Services");
        services.Add(new SceneInstaller());
        AudioWiring.InstallForMenu(services);
        services.Add(new MainMenuInstaller());

        scene.Add("Windows").Add(new ViewportInstaller { Windows = [MenuWindows.Main] });
        Ui.SoundSwitch(scene);
    }
}
