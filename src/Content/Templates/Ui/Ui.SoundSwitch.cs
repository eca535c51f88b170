/*
 * Builds the button that turns the sound on and off, with a speaker picture that has one sprite
 * for each state.
 */
using Tamrik.Viewports;

namespace BRASK.Content;

public static partial class Ui
{
    /// <summary>On a canvas of its own, so that it works whichever window is open.</summary>
    public static AudioToggleButton SoundSwitch(Scene scene)
    {
        SceneObject root = scene.Add("SoundSwitch");
        root.AddWindowCanvas(DrawOrders.SoundSwitch);
        ButtonBehaviour button = root.AddBox("Button", 444, 876, 112, 112).AddButton("paper");
        // Raised by ButtonFace to sit in the middle of the button's visible face rather than of
        // its box.
        Image speaker = button.Owner.AddPicture("ui/sound-on", 0, ButtonFace, 0.9f);
        return button.Owner.Add(new AudioToggleButton
        {
            Button = button,
            Image = speaker,
            OnEnableSprite = Art.Get("ui/sound-on"),
            OnDisableSprite = Art.Get("ui/sound-off"),
        });
    }
}
