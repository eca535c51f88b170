/*
 * Tests bodies, contacts and shape queries in a sandbox world, mostly with balls of radius 0.3. A
 * test places its objects, gives a body a velocity or an impulse, lets time pass and compares
 * positions with numbers that follow from mass, damping and the radius. No gravity acts here: a
 * ball moves only by what it is given. AddBall and AddCrowd are internal, so other tests can build
 * the same scenes.
 */
namespace Tests.EngineTests;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>A cup, 6 wide and 3 high, around a notch that is 2 wide and 2 deep.</summary>
    private static readonly Vector2[] Cup =
        [new(-3, 0), new(3, 0), new(3, 3), new(1, 3), new(1, 1), new(-1, 1), new(-1, 3), new(-3, 3)];

    private readonly Driver _game = Driver.Sandbox();

    public void Dispose() => _game.Dispose();

    /// <summary>Walks a board full of balls to one point below a wall whose top is at y = -4.</summary>
    internal static Transform[] AddCrowd(Scene scene)
    {
        scene.Add("wall", 0, -4.5f).Add(new PolygonCollider2D { Path = PolygonCollider2D.Box(new Vector2(30, 1)) });
        // Six rows of eight, one unit apart: i / 8 is a whole-number division that gives the row,
        // and the last argument is the damping.
        Transform[] crowd = [.. Enumerable.Range(0, 48).Select(i => AddBall(scene, i % 8 - 3.5f, i / 8, 8).Transform)];
        scene.Root.On("update", () =>
        {
            // The goal lies 0.2 below the top of the wall, so the walkers can't reach it and keep
            // pressing on. Positions are set directly, without velocities, which leaves it to the
            // physics to push them back out.
            foreach (Transform walker in crowd)
                walker.Position = Maths.MoveTowards(walker.Position, new Vector3(0, -4.2f, 0), 2 * Time.Delta);
        });
        return crowd;
    }

    [Theory]
    [InlineData(false, true, 1, 1.3f)]
    [InlineData(true, true, 1, -5)]
    [InlineData(false, false, 0, -5)]
    public void A_ball_falls_into_a_concave_cup_and_touches_it_once(
        bool isTrigger, bool collides, int contacts, float y)
    {
        var layers = LayerMask.Of(collides ? 0 : 5);
        var cup = new PolygonCollider2D { Path = Cup, IsTrigger = isTrigger, CollidesWith = layers };
        _game.Scene.Add("cup").Add(cup);
        Collider2D ball = AddBall(_game.Scene, 0.5f, 5);
        List<Collider2D> touched = [];
        ball.ContactStarted += touched.Add;

        ball.Body!.Velocity = new Vector2(0, -5);
        _game.Wait(2);

        Assert.Equal(Enumerable.Repeat<Collider2D>(cup, contacts), touched);
        // Unhindered, the ball goes from 5 to -5 in 2 s. Stopped, it rests on the floor of the
        // notch at 1 plus its radius, 1.3; a cup treated as convex would hold it at 3.3. A trigger
        // reports the contact but lets the ball pass.
        Assert.Equal(y, ball.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void An_impulse_carries_a_body_by_its_mass_and_damping_and_shoves_what_is_in_the_way()
    {
        Collider2D heavy = AddBall(_game.Scene, 0, 0, damping: 4, mass: 4);
        Collider2D pusher = AddBall(_game.Scene, 0, 5, mass: 3);
        Collider2D pushed = AddBall(_game.Scene, 1, 5);

        heavy.Body!.AddImpulse(new Vector2(16, 0));
        pusher.Body!.AddImpulse(new Vector2(12, 0));
        _game.Wait(3);

        // 16 / 4 gives a speed of 4, and with a damping of 4 the body glides 4 / 4 = 1 before it
        // stops.
        Assert.Equal(1, heavy.Transform.Position.X, 0.1f);
        // The pusher moves at 12 / 3 = 4. The two then go on together without a bounce, sharing
        // the momentum: 12 / (3 + 1) = 3.
        Assert.Equal(3, pushed.Body!.Velocity.X, 0.01f);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(30)]
    [InlineData(100)]
    public void No_push_carries_a_body_through_a_thin_wall(float speed)
    {
        _game.Scene.Add("wall", 4, 0).Add(new PolygonCollider2D { Path = PolygonCollider2D.Box(new Vector2(0.1f, 9)) });
        Collider2D ball = AddBall(_game.Scene, 0.8f, 0);

        ball.Body!.AddImpulse(new Vector2(speed, 0));
        _game.Wait(1);

        // The near face of the wall is at 3.95, less the radius of 0.3. At a speed of 100, a
        // sixtieth of a second covers more than 1.6, many times the wall's thickness of 0.1.
        Assert.Equal(3.65f, ball.Transform.Position.X, 0.03f);
    }

    [Fact]
    public void A_contact_may_destroy_both_objects()
    {
        Collider2D a = AddBall(_game.Scene, 0, 0);
        Collider2D b = AddBall(_game.Scene, 1, 0);
        Collider2D bystander = AddBall(_game.Scene, 3, 0);
        int contacts = 0;
        a.ContactStarted += Annihilate;
        b.ContactStarted += Annihilate;

        a.Body!.Velocity = new Vector2(5, 0);
        _game.Wait(1);

        // Both balls listen, but the first call destroys both and the other's handler must not run
        // after that. The bystander stands in the path and would have been hit had the moving ball
        // lived on.
        Assert.Equal((1, 3f), (contacts, bystander.Transform.Position.X));

        void Annihilate(Collider2D _)
        {
            contacts++;
            a.Owner.Destroy();
            b.Owner.Destroy();
        }
    }

    [Theory]
    [InlineData(14, 4, 0, true)]
    [InlineData(10, 4, 0, false)]
    [InlineData(10, 4, 1.9f, false)]
    [InlineData(10, 4, 2.1f, true)]
    [InlineData(0, 0.5f, 0, false)]
    public void Queries_see_a_shape_where_it_was_just_moved_and_scaled_to(float x, float y, float reach, bool isHit)
    {
        PhysicsWorld physics = PhysicsWorld.Current;
        SceneObject parent = _game.Scene.Add("parent");
        parent.AddChild("cup").Add(new PolygonCollider2D { Path = Cup });
        // Asks once before the move, so that anything the world remembers of the old place would
        // show in the queries below.
        Assert.NotNull(physics.OverlapPoint(new Vector2(0, 0.5f), LayerMask.All));

        (parent.Transform.Position, parent.Transform.LocalScale) = (new Vector3(10, 0, 0), new Vector3(2));

        // The cup now spans x from 4 to 16, with a notch from 8 to 12 above y = 2. The point (10,
        // 4) is thus 2 away from the nearest walls: a reach of 1.9 misses and 2.1 hits. A reach of
        // 0 asks for the bare point.
        Assert.Equal(isHit, physics.OverlapCircle(new Vector2(x, y), reach, LayerMask.All).Length == 1);
        Assert.Equal(isHit, physics.OverlapBox(new Vector2(x, y), new Vector2(2 * reach), LayerMask.All).Length == 1);
    }

    [Fact]
    public void Queries_list_what_is_present_on_their_layers_in_the_order_it_was_made()
    {
        Collider2D[] balls = [.. Enumerable.Range(0, 5).Select(i => AddBall(_game.Scene, -i, 0))];
        balls[0].Owner.SetActive(false).SetActive(true);
        balls[1].IsEnabled = false;
        balls[2].Body!.IsSimulated = false;
        balls[3].Owner.Layer = LayerMask.UnqueriedLayer;

        // All five lie within 9 of the origin, so only their state rules out the middle three.
        // Ball 0 was hidden and shown again, yet keeps its place at the front.
        Assert.Equal([balls[0], balls[4]], PhysicsWorld.Current.OverlapCircle(default, 9, LayerMask.DefaultQuery));
    }

    [Theory]
    [InlineData(1f / 144)]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void A_crowd_that_walks_against_a_wall_stays_in_front_of_it_and_apart(float frameTime)
    {
        Transform[] crowd = AddCrowd(_game.Scene);
        _game.FrameTime = frameTime;

        _game.Wait(15);

        Assert.All(crowd, walker => Assert.InRange(walker.Position.Y, -4, 0));
        float closest = crowd.Min(a => crowd.Where(b => b != a).Min(b => Vector3.Distance(a.Position, b.Position)));
        // Two balls touch at 0.6, twice the radius. The closest pair may be squeezed to half of
        // that, but must not be further apart, or the crowd wouldn't have gathered.
        Assert.InRange(closest, 0.3f, 0.6f);
    }

    internal static Collider2D AddBall(Scene scene, float x, float y, float damping = 0, float mass = 1)
    {
        SceneObject ball = scene.Add("ball", x, y);
        ball.Add(new Body2D { Damping = damping, Mass = mass });
        return ball.Add(new CircleCollider2D { Radius = 0.3f });
    }
}
