/*
 * Checks the circle and rectangle overlap queries against a few targets laid out on the x axis.
 * Target builds each of them on a chosen layer, and the expected lists rely on the order in which
 * they are created.
 */
using Tamrik.MonoObjects;
using Tamrik.Physics2Ds;

namespace Tests.KitTests;

public sealed class OverlapTests
{
    private const int Seen = 5;

    [Fact]
    public void Queries_give_each_target_once_and_the_nearest_without_allocating()
    {
        using var game = Driver.Sandbox();
        MonoObject far = Target(game, 3, 0), left = Target(game, -1, 0), right = Target(game, 1, 0);
        // Sits right at the anchor but on another layer, so it would come first in each nearest
        // query if the mask were ignored.
        Target(game, 0, 0, layer: Seen + 1);
        MonoObject outside = Target(game, 9, 0);
        Transform anchor = game.Scene.Add("anchor").Transform;
        var circle = new CirculOverlap(anchor, LayerMask.Of(Seen), 4);
        Func<MonoObject, bool> isNotLeft = target => target != left;

        Assert.Equal([far, left, right], circle.GetTargets<MonoObject>());
        // Left and right are both 1 away; the tie goes to left, which was created first.
        Assert.Equal([left, right, far], circle.GetNearestTargets<MonoObject>(5));
        Assert.Same(left, circle.GetNearestTarget<MonoObject>());
        Assert.Same(right, circle.GetNearestTarget(isNotLeft));

        // The filter is created once beforehand, so the measurement covers the query and not the
        // making of a delegate.
        Assert.Equal(0, EngineTests.Allocation.Of(() => circle.GetNearestTarget(isNotLeft)));

        // The radius of 10 stays in force for later queries, which is how the target at 9 comes
        // within reach.
        circle.GetTargetsBy<MonoObject>(10);
        Assert.Contains(outside, circle.GetTargets<MonoObject>());
        // Centred on x = 2 and 3 wide, the box covers 0.5 to 3.5, so it leaves out left at -1.
        var box = new RectangleOverlap(new(new Vector2(2, 0), new Vector2(3, 1)), anchor, LayerMask.Of(Seen));
        Assert.Equal([far, right], box.GetTargets<MonoObject>());
    }

    private static MonoObject Target(Driver game, float x, float y, int layer = Seen)
    {
        SceneObject body = game.Scene.Add("target", x, y);
        body.Layer = layer;
        // Two colliders on one body would report the target twice if the queries did not remove
        // duplicates.
        body.Add(new CircleCollider2D { Radius = 0.1f });
        body.Add(new CircleCollider2D { Radius = 0.2f });
        return body.Add(new MonoObject());
    }
}
