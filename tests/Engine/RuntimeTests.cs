/*
 * Covers what a running game promises as a whole: preferences survive bad files and failing disks,
 * a seed fixes the outcome, and a scene at rest allocates no memory. Preferences are checked by
 * restarting the driver on the same disk, which forces them to be read from the file again. The
 * seed test compares the quads drawn in the last frame of complete runs.
 */
namespace Tests.EngineTests;

public sealed class RuntimeTests
{
    /// <summary>
    /// Among these are an object that is cut off, an array where an object belongs, and a number
    /// far beyond the range of an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"sound\": 0")]
    [InlineData("[0]")]
    [InlineData("{\"sound\": 1e99}")]
    public void Unreadable_preferences_give_the_defaults_and_are_written_anew(string content)
    {
        using var game = Driver.Sandbox();
        File.WriteAllText(game.Host.Disk.PathOf(Preferences.FileName), content);
        // The 7 is the fallback handed to GetInt, so getting it back means that no stored value
        // was found and that the bad file didn't stop the start.
        Assert.Equal(7, game.Restart().Runtime.Preferences.GetInt("sound", 7));

        Preferences.Current.SetInt("sound", 3);
        // Reading 3 after another restart shows that it came from the file, which must therefore
        // have been replaced by a readable one.
        Assert.Equal(3, game.Restart().Runtime.Preferences.GetInt("sound", 7));
    }

    [Fact]
    public void A_preference_that_cannot_be_written_holds_for_the_run_and_costs_a_warning()
    {
        using var game = Driver.Sandbox();
        game.Host.Disk.Fails = _ => true;

        Preferences.Current.SetInt("sound", 3);

        Assert.Equal(3, Preferences.Current.GetInt("sound"));
        Assert.Single(game.Warnings);
        // A failed write must not leave a half-made file behind either.
        Assert.Empty(Directory.EnumerateFiles(game.Host.Disk.Folder));
    }

    [Fact]
    public async Task One_seed_gives_one_game_also_with_eight_running_at_once()
    {
        Quad[] alone = Play(seed: 5);
        // Holds the eight games back until all their threads have arrived, so that they really
        // overlap. LongRunning asks for a thread per task; on a small thread pool the barrier
        // could otherwise wait long for its last participants.
        using var together = new System.Threading.Barrier(8);

        Quad[][] games = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Factory.StartNew(
            () =>
            {
                together.SignalAndWait();
                return Play(seed: 5);
            },
            TaskCreationOptions.LongRunning)));

        Assert.All(games, picture => Assert.Equal(alone, picture));
        // Guards the check above: if chance never reached the picture, equal pictures would prove
        // nothing about the seed.
        Assert.NotEqual(alone, Play(seed: 6));

        // Every click sets off particles and random impulses, so chance feeds into the physics and
        // differences grow over ten rounds. Rng is called statically here, yet games on other
        // threads must not draw from this game's sequence.
        static Quad[] Play(int seed)
        {
            using var game = Driver.Sandbox(seed: seed);
            Transform[] crowd = PhysicsTests.AddCrowd(game.Scene);
            var sparks = new ParticleStyle(Sprite.Blank) { Burst = 3, Speed = (1, 2) };
            Button push = game.Scene.AddCanvas().AddButton();
            foreach (SceneObject walker in crowd.Select(each => each.Owner))
            {
                walker.Add(new SpriteRenderer(Sprite.Blank));
                push.OnClick.Add(walker.Add(new ParticleEmitter(sparks)).Play);
                push.OnClick.Add(() => walker.Get<Body2D>()!.AddImpulse(Rng.InsideUnitCircle * 20));
            }

            for (int i = 0; i < 10; i++)
                game.Wait(2).Click(push);
            return game.Step().Quads();
        }
    }

    [Fact]
    public void A_still_scene_allocates_nothing_under_a_wandering_pointer()
    {
        // Everything here keeps working each frame without being told to: physics, animation,
        // particles, an endless sequence, a routine and a canvas. The lambdas are created once
        // during this setup and so don't count as allocation per second.
        using var game = Driver.Sandbox(scene =>
        {
            scene.Add("camera").Add(new Camera());
            for (int i = 0; i < 3; i++)
                PhysicsTests.AddBall(scene, i * 0.5f, 0);

            SceneObject unit = scene.Add("unit").Add(new SpriteRenderer(Sprite.Blank)).Owner;
            var idle = new AnimationState("idle", 1, moment => unit.Transform.Rotation = moment);
            // Nothing here sets "Hit", so the animator stays in its state and goes on checking the
            // condition.
            var onHit = new AnimationTransition(idle, idle, animator => animator.GetBool(Animator.Hash("Hit")));
            var smoke = new ParticleStyle(Sprite.Blank) { Rate = 20 };
            unit.Add(new Animator(new([idle], onHit)));
            unit.Add(new ParticleEmitter(smoke) { IsLoop = true, PlaysOnEnable = true });
            new TweenSequence().Then(unit.Transform.TweenScale(2, 0.2f)).ThenCall(() => { }).Loop(Tween.Forever);
            scene.StartRoutine(Wander());

            SceneObject canvas = scene.AddCanvas();
            canvas.Add(new CanvasGroup());
            canvas.AddFill("pattern").Add(new RawImage(Sprite.Blank) { UvRect = new(new(0.5f), new(3)) });
            canvas.AddFill("text").Add(new Label(BlockFont.Font, "9 <sprite name=\"coin\">") { Outline = Color.Black });
            canvas.AddButton().Owner.Add(new TutorialHighlightMarker());
            canvas.AddFill("overlay").Add(new TutorialOverlayMask { IsRaycastTarget = true });
        });

        Assert.Equal(0, Allocation.PerSecond(game));

        static IEnumerator<Wait> Wander()
        {
            while (true)
            {
                // The point lies up to 200 from the middle while the button reaches 100 to each
                // side, so the pointer keeps crossing its edge and the overlay's cut-out.
                PointerInput.Current.ReportMove(Screen.Size / 2 + Rng.InsideUnitCircle * 200);
                yield return Wait.NextFrame;
            }
        }
    }
}
