/*
 * Runs single interface elements in a sandbox game, drives them with a simulated pointer and
 * clock, and reads back their events, scale, colour or texture offset. Each test builds its own
 * canvas and checks animated values only after a wait. Setting Time.Scale tells apart the button
 * animation, which must ignore it, and the scrolling image, which must follow it.
 */
using Tamrik.Scenes;
using Tamrik.Viewports;

namespace Tests.KitTests;

public sealed class ElementTests
{
    private static readonly Vector2 Outside = new(10, 10);

    [Fact]
    public void A_popups_back_button_is_announced_and_then_closes_it()
    {
        using var game = Driver.Sandbox(scene =>
        {
            SceneObject root = AddCanvas(scene);
            root.Add(new Popup { BackButton = root.AddBox("Back", 0, 0, 200, 100).AddButton("red") }).Init();
        });
        var popup = game.Find<Popup>();
        List<string> events = [];
        // Both handlers write to one list, so the assertion checks the order as well as the calls.
        popup.OnClickBackEvent += () => events.Add("back");
        popup.OnHided += _ => events.Add("hidden");

        game.Click(popup.BackButton);

        Assert.Equal(["back", "hidden"], events);
    }

    [Fact]
    public void A_button_swells_squeezes_and_wobbles_back_even_while_paused_unless_it_is_off()
    {
        using var game = Driver.Sandbox(scene => AddCanvas(scene).AddBox("Button", 0, 0, 200, 100).AddButton("red"));
        var punch = game.Find<ButtonPunchAnimation>();
        Vector2 inside = punch.Owner.Rect.ScreenBox.Center;
        Time.Scale = 0;

        AssertScale(punch.ScaleEnter, game.MoveTo(inside));
        AssertScale(punch.ScaleDown, game.Press(inside));
        AssertScale(1, game.Release());

        // The hover has to wear off first; only then does a scale of 1 during the press show that
        // the disabled button did not react.
        game.MoveTo(Outside).Wait(0.3f);
        punch.Button!.IsInteractable = false;
        AssertScale(1, game.Press(inside));

        // Called directly, the animation plays although the button is still off. It ends squeezed,
        // and deactivating the owner must restore full size at once, without a wait.
        punch.AnimPanch();
        Assert.Equal(punch.ScaleDown, ScaleAfter(punch.Duration), 0.001f);
        punch.Owner.SetActive(false);
        Assert.Equal(Vector3.One, punch.Transform.LocalScale);

        // The pointer call is an argument, so it has already happened when the wait of 0.3 seconds
        // begins.
        void AssertScale(float scale, Driver _) => Assert.Equal(scale, ScaleAfter(0.3f), 0.001f);

        float ScaleAfter(float seconds)
        {
            game.Wait(seconds);
            return punch.Transform.LocalScale.X;
        }
    }

    [Fact]
    public void A_multiple_image_passes_a_buttons_tint_and_its_own_material_on()
    {
        using var game = Driver.Sandbox();
        SceneObject root = AddCanvas(game.Scene);
        Image[] images = [root.AddFill("Face").AddIcon(), root.AddFill("Icon").AddIcon()];
        MultipleImage all = root.Add(new MultipleImage { Images = images });
        // The button is given only the composite, so a red tint on the two images must have come
        // through it.
        Button button = root.Add(new Button(all) { DisabledTint = Color.Red });

        button.IsInteractable = false;
        all.Material = new Material();
        all.SetMaterialDirty();
        game.Wait(0.2f);

        Assert.All(images, image => Assert.Equal((Color.Red, all.Material), (image.DrawnColor, image.Material)));
    }

    [Fact]
    public void A_scrolling_image_slides_on_game_time_and_keeps_its_size()
    {
        using var game = Driver.Sandbox();
        SceneObject root = AddCanvas(game.Scene);
        RawImage image = root.Add(new RawImage(Sprite.Blank) { UvRect = new Rect(Vector2.Zero, new Vector2(3, 5)) });
        root.Add(new ScrollRawImage { Image = image, ScrollSpeedX = 1, ScrollSpeedY = -2 });
        Time.Scale = 0.5f;

        game.Wait(1);

        // One second at half speed is 0.5 of game time, so the offset is 1 × 0.5 across and -2 ×
        // 0.5 = -1 down.
        Assert.Equal(0, Vector2.Distance(new Vector2(0.5f, -1), image.UvRect.Min), 0.001f);
        Assert.Equal(new Vector2(3, 5), image.UvRect.Size);
    }

    private static SceneObject AddCanvas(Scene scene) => scene.Add("Canvas").AddWindowCanvas(default).Owner;
}
