using Tamrik.Audio.Sounds;
using Tamrik.Feedbacks;

namespace BRASK.Content;

public static class LevelCamera
{
    private const float Size = 8;

    /// <summary>Adds the camera, at the preview point, and its installer at this place in scene order.</summary>
    public static MainCamera Build(Scene scene, Vector2 previewPoint, Vector2 fightPoint)
    {
        var offset = new Vector3(0, 0, -10);
        SceneObject rig = scene.Add("CameraRig");
        SceneObject mount = rig.AddChild("Mount");
        mount.Transform.Position = previewPoint.WithZ() + offset;

        SceneObject eye = mount.AddChild("MainCamera");
        eye.Add(new Camera { OrthographicSize = Size, Background = Palette.Ink });
        eye.Add(new AdaptiveCamera { BaseWorldHeight = 2 * Size });
        eye.Add(new MonoSoundListener());

        // A strong build shakes it for a whole fight, so it is only a few pixels.
        eye.Add(new ShakeFeedback { Duration = 0.2f, Strength = new Vector3(0.045f, 0.045f, 0), Vibrato = 25 });
        MainCamera camera = eye.Add(new MainCamera
        {
            Mount = mount.Transform,
            Offset = offset,
            MoveDuraion = 0.4f,
            ZoomDuration = 0.4f,
        });

        rig.Add(new CameraInstaller
        {
            Camera = camera,
            PreviewPoint = rig.AddChild("PreviewPoint", previewPoint.X, previewPoint.Y).Transform,
            FightPoint = rig.AddChild("FightPoint", fightPoint.X, fightPoint.Y).Transform,
        });
        return camera;
    }
}
