/*
 * Checks that shaking, moving between states, focusing and adapting to the screen do not spoil one
 * another's result. `Level` builds a full level camera that rests at `Preview` and moves to
 * `Fight`, while two tests assemble a bare camera by hand. `Shaker` plays the part of a game
 * object that asks for a shake; it has to be created after a `CameraShakeHandler` is bound,
 * because its constructor resolves one.
 */
namespace Tests.GameTests;

public sealed class CameraTests
{
    private static readonly Vector2 Preview = new(0, 3);
    private static readonly Vector2 Fight = new(1, -2);

    /// <summary>
    /// The sign tells the order: a negative value asks for the shake that long before the state
    /// change, a positive one that long after it. Either way the camera must end exactly at
    /// `Fight`, with no offset left over from the shake.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(0.1f)]
    [InlineData(0.35f)]
    [InlineData(1)]
    public void A_shake_leaves_the_camera_where_its_state_wants_it(float secondsIntoTheMove)
    {
        using Driver game = Level();
        var shaker = new Shaker(game);

        if (secondsIntoTheMove < 0)
            shaker.Ask().Wait(-secondsIntoTheMove);
        game.Resolve<MainCameraStateMachine>().TryEnterState<FightCameraState>();
        if (secondsIntoTheMove > 0)
        {
            game.Wait(secondsIntoTheMove);
            shaker.Ask();
        }

        Assert.Equal(Fight, game.Wait(1).Find<Camera>().Transform.Position.XY());
    }

    [Fact]
    public void An_adaptive_camera_takes_its_size_from_the_curve_at_the_screens_aspect()
    {
        using var game = Driver.Sandbox();
        Camera camera = game.Scene.Add("Camera").Add(new Camera());

        // The curve rises from 0 to 2 over an aspect of 0 to 1, so the size grows in proportion to
        // width divided by height.
        camera.Owner.Add(new AdaptiveCamera { AspectScaleCurve = new Curve(Vector2.Zero, new Vector2(1, 2)) });

        Assert.Equal(10f * Screen.Width / Screen.Height, camera.OrthographicSize, 0.001f);
    }

    [Fact]
    public void A_request_during_a_shake_is_dropped_and_one_after_it_is_not()
    {
        using Driver game = Level().Wait(1);
        var shaker = new Shaker(game);
        Transform camera = game.Find<Camera>().Transform;

        shaker.Ask().Wait(0.15f);
        // This request comes 0.15 s into the first shake. Had it started a new one, the camera
        // would still be off its place 0.1 s later; it is back, so the shake kept its first end.
        shaker.Ask().Wait(0.1f);
        Assert.Equal(Preview, camera.Position.XY());

        shaker.Ask().Step(2);
        Assert.NotEqual(Preview, camera.Position.XY());
    }

    [Theory]
    [InlineData(4, 3, 13.28f)]
    [InlineData(40, 1, 39.35f)]
    [InlineData(1, 1, 5)]
    public void A_camera_without_a_shake_ignores_requests_and_still_focuses(
        float halfWidth, float halfHeight, float size)
    {
        using var game = Driver.Sandbox();
        SceneObject eye = game.Scene.Add("Mount").AddChild("Camera").Add(new Camera()).Owner;
        MainCamera camera = eye.Add(new MainCamera { Mount = eye.Parent!.Transform, Offset = new Vector3(0, 0, -8) });
        // No level camera is built here, so the handler has to be bound by hand before `Shaker`
        // resolves it.
        game.Scene.Container.Bind(new CameraShakeHandler(camera));

        new Shaker(game).Ask();
        // The focus takes 0.5 s and the wait below 0.6 s, so the final size and position are
        // measured. The camera ends over the centre of the rectangle but keeps the depth of -8
        // from its offset.
        camera.StartRoutine(camera.Focus(Rect.Around(Fight, 2 * new Vector2(halfWidth, halfHeight)), true, 0.5f));
        game.Wait(0.6f);

        Assert.Equal(size, camera.Camera.OrthographicSize, 0.01f);
        Assert.Equal(Fight.WithZ(-8), eye.Transform.Position);
    }

    private static Driver Level() => Driver.Sandbox(scene =>
    {
        Arena.InstallAudio(scene);
        LevelCamera.Build(scene, Preview, Fight);
    });

    private sealed class Shaker : ICameraShaker
    {
        private readonly Driver _game;

        public Shaker(Driver game)
        {
            _game = game;
            game.Resolve<CameraShakeHandler>().Bind(this);
        }

        public event Action? OnCallShakeCameraEvent;

        public Driver Ask()
        {
            // Throws if the handler did not subscribe in `Bind`, so a missing subscription cannot
            // pass for an ignored request.
            OnCallShakeCameraEvent!.Invoke();
            return _game;
        }
    }
}
