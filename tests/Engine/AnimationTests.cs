/*
 * Runs an animator and a particle emitter in a sandbox scene by simulated time and compares what
 * they did with numbers worked out from their lengths, rates and speeds. The animator is watched
 * through counters and a pose that its states write to; the emitter through the quads drawn, one
 * for each living particle.
 */
namespace Tests.EngineTests;

public sealed class AnimationTests
{
    [Fact]
    public void An_animator_follows_its_parameters_raises_its_events_and_starts_over_when_hidden()
    {
        using var game = Driver.Sandbox();
        (int strikeNow, int speed) = (Animator.Hash("Strike"), Animator.Hash("Speed"));
        (int steps, int blows, float pose) = (0, 0, 0);
        // Both states write to the same pose, so it shows the moment of whichever state is
        // playing.
        var walk = new AnimationState("walk", 0.5f, moment => pose = moment) { Events = [(0.5f, () => steps++)] };
        var strike = new AnimationState("strike", 1, moment => pose = moment)
        {
            IsLoop = false,
            SpeedParameter = speed,
            Events = [(0, () => blows++)],
        };
        Animator animator = game.Scene.Add("unit").Add(new Animator(new(
            [walk, strike],
            new(null, strike, each => each.TakeTrigger(strikeNow)),
            new(strike, walk, _ => true) { WaitsForEnd = true })));

        // 1.6 s is 3.2 rounds of the half-second walk, in which its event has gone off three
        // times.
        game.Wait(1.6f);
        Assert.Equal(3, steps);

        animator.SetFloat(speed, 2);
        animator.SetTrigger(strikeNow);
        game.Wait(0.25f);
        // At speed 2, 0.25 s brings the one-second strike to 0.5.
        Assert.Equal(0.5f, pose, 0.01f);
        // Another 0.4 s would bring the strike to 1.3, past its end at 1, so the transition that
        // waits for the end has led back to the walk.
        game.Wait(0.4f);
        Assert.Equal(("walk", 1), (animator.State.Name, blows));

        animator.SetTrigger(strikeNow);
        game.Step();
        animator.Owner.SetActive(false);
        Assert.Equal(("walk", 0f, 0f), (animator.State.Name, pose, animator.GetFloat(speed)));
    }

    [Fact]
    public void An_emitter_bursts_streams_for_its_duration_and_plays_until_the_last_particle_dies()
    {
        using var game = Driver.Sandbox();
        var style = new ParticleStyle(Sprite.Blank) { Burst = 5, Rate = 10, Lifetime = 2 };
        ParticleEmitter emitter = game.Scene.Add("effect").Add(new ParticleEmitter(style) { Duration = 0.95f });

        emitter.Play();
        Assert.Equal(5, game.Quads().Length);
        // Ten particles stream out in 0.95 s at 10 a second, which makes 15 with the burst of 5.
        // None has reached its lifetime of 2 s yet.
        Assert.Equal((15, false), (game.Wait(1.5f).Quads().Length, emitter.IsEmitting));
        Assert.True(emitter.IsPlaying);
        // After 3 s in all, even a particle born at 0.95 s is gone, since it dies at 2.95 s.
        Assert.Equal((0, false), (game.Wait(1.5f).Quads().Length, emitter.IsPlaying));

        emitter.Play();
        emitter.Owner.SetActive(false).SetActive(true);
        Assert.Empty(game.Step().Quads());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Particles_stay_behind_unless_they_follow_their_emitter(bool follows, float x)
    {
        using var game = Driver.Sandbox();
        var style = new ParticleStyle(Sprite.Blank) { Burst = 1, FollowsEmitter = follows };
        // PlaysOnEnable fires the burst at the origin, before the move to x = 5 below.
        SceneObject effect = game.Scene.Add("effect").Add(new ParticleEmitter(style) { PlaysOnEnable = true }).Owner;

        effect.Transform.Position = new Vector3(5, 0, 0);

        Assert.Equal(x, Assert.Single(game.Step().Quads()).Box().Center.X, 0.001f);
    }
}
