/*
 * Builds the loading screen: a scrolling pattern that fills the window, with rays, a logo and a
 * progress bar on top. The view gets the bar's slider and a short fade, and the scrolling runs on
 * its own component.
 */
using Tamrik.Scenes;
using Tamrik.Viewports;

namespace BRASK.Content;

public static class LoadingScreen
{
    public static readonly Template<LoadingScreenView> Template = new("LoadingScreen", root =>
    {
        root.AddWindowCanvas(DrawOrders.Loading);

        Sprite pattern = Art.Get("ui/pattern");
        // Dividing the screen's size by the pattern's gives the number of repeats: a pattern a
        // quarter as wide as the screen is drawn four times across, unstretched. As a raycast
        // target it also catches presses meant for what lies behind.
        RawImage ground = root.AddFill("Pattern").Add(new RawImage(pattern)
        {
            UvRect = new Rect(Vector2.Zero, Screen.Size / pattern.Size),
            IsRaycastTarget = true,
            IsOpaque = true,
        });
        root.Add(new ScrollRawImage { Image = ground, ScrollSpeedX = 0.2f, ScrollSpeedY = 0.2f });

        root.AddPicture("ui/rays", 0, 170, 1.5f).Color = Palette.Epic.WithAlpha(0.3f);
        root.AddPicture("ui/logo", 0, 150, 1.1f).Owner.Bobbing(18, 0.9f);
        // Same middle as the progress bar but 12 larger each way, so 6 shows around it. It is
        // added first so that the bar covers it.
        root.AddBox("Rim", 0, -200, 692, 68).AddPill(Palette.Paper);

        return root.Add(new LoadingScreenView
        {
            Slider = root.AddBox("Progress", 0, -200, 680, 56).AddBar(Palette.Gold, rim: 8),

            // Over before the scene is switched, a fifth of a second into the load.
            WindowTransition = root.Add(new FadeWindowTransition { Duration = 0.18f }),
        });
    });
}
