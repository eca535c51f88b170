using Tamrik.Scenes;

namespace BRASK.Content;

/// <summary>The first-run tutorial's level.</summary>
public static class TutorialScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { OrthographicSize = 8, Background = Palette.Ink });
        scene.Add("Services").Add(new SceneInstaller());
        Ui.SoundSwitch(scene);
    }
}
