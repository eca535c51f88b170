/*
 * Checks that a press raises one event, however long it is held, with the clickable under the
 * pointer or null. The screen's middle meets the circle, even though the clickable is disabled;
 * the corner misses it.
 */
namespace Tests.GameTests;

public sealed class ClickServiceTests
{
    [Fact]
    public void Each_press_reports_the_clickable_under_it_or_none()
    {
        using var game = Driver.Sandbox();
        SceneObject rig = game.Scene.Add("rig");
        ClickService service = rig.Add(new ClickService { Camera = rig.Add(new Camera()), LayerMask = LayerMask.All });
        MonoClickable clickable = game.Scene.Add("chest").Add(new MonoClickable { IsEnable = false });
        clickable.Owner.Add(new CircleCollider2D { Radius = 1 });
        List<MonoClickable?> clicked = [];
        service.OnClickedObjectEvent += clicked.Add;

        game.Press(Screen.Size / 2).Wait(1).Release().Click(Vector2.Zero);

        Assert.Equal([clickable, null], clicked);
    }
}
