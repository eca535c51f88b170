/*
 * Checks how a unit walks to a target and how pushes, slowing, stuns and rest change that, then
 * what the animator shows and that walking allocates nothing. AddWalker makes a unit with a speed
 * of 2, a sword and an animator, so distances and waiting times can be worked out by hand. The
 * tests set a target, let the game run, and compare positions, facing or animator values.
 */
using Tamrik.Animations;
using Tamrik.AttackService;
using Tamrik.Movement;

namespace Tests.KitTests;

public sealed class MovementTests
{
    [Fact]
    public void A_unit_pushed_after_it_has_arrived_walks_back_until_it_is_put_at_rest()
    {
        using var game = Driver.Sandbox();
        MovementComponent walker = AddWalker(game, 0);
        Body2D body = walker.Get<Body2D>()!;
        var target = new Vector3(3, -4, 0);
        walker.SetTarget(target);

        // The target is 5 units away, which takes 2.5 seconds at speed 2.
        game.Wait(2.6f);
        Assert.InRange(Vector3.Distance(target, walker.Transform.Position), 0, 0.01f);
        // An angle of 180 faces right and 0 faces left, so the angle flips when the unit walks
        // back from the push.
        Assert.Equal((false, 180f), (walker.IsMove, walker.Model.Angles.Y));

        body.AddImpulse(new Vector2(10, 10));
        game.Wait(0.3f);
        Assert.Equal((true, 0f), (walker.IsMove, walker.Model.Angles.Y));
        game.Wait(2);
        Assert.InRange(Vector3.Distance(target, walker.Transform.Position), 0, 0.05f);

        body.AddImpulse(new Vector2(10, 10));
        // Rest must drop both the impulse just given and the old target, or the unit would drift
        // from the place it is put next.
        walker.Rest();
        walker.Transform.Position = default;
        game.Wait(1);
        Assert.Equal(default, walker.Transform.Position);
    }

    [Fact]
    public void Slowing_and_stuns_hold_a_unit_back_and_neither_reaches_past_a_rest()
    {
        using var game = Driver.Sandbox();
        MovementComponent walker = AddWalker(game, 0);
        walker.SetTarget(new Vector3(9, 0, 0));

        // The value is the share taken away: 0.75 leaves a speed of 0.5. The second stun does not
        // extend the first, so of the 2 seconds one is spent walking, which gives 0.5 units.
        walker.SetMultipier(0.75f);
        walker.Stan(1);
        walker.Stan(2.5f);
        game.Wait(2);
        Assert.Equal(0.5f, walker.Transform.Position.X, 0.01f);

        walker.Rest();
        walker.SetTarget(new Vector3(9, 0, 0));
        // Rest has cleared the slowing and the earlier stun. This new one costs a second, and the
        // other second at full speed adds 2 to the 0.5.
        walker.Stan(1);
        game.Wait(2);
        Assert.Equal(2.5f, walker.Transform.Position.X, 0.01f);
    }

    /// <summary>A unit straight above its target is nudged sideways by its neighbours, and must not flicker.</summary>
    [Theory]
    [InlineData(180, 0.3f, 180)]
    [InlineData(180, -0.3f, 0)]
    [InlineData(0, 0.02f, 0)]
    [InlineData(180, -0.02f, 180)]
    public void A_unit_turns_to_where_it_walks_but_not_for_a_nudge(float facing, float toRight, float turnedTo)
    {
        using var game = Driver.Sandbox();
        MovementComponent walker = AddWalker(game, 0);
        // A sideways part of 0.3 against 3 down is enough to turn the model, but 0.02 is not, so
        // the facing it had is kept.
        walker.Model.Angles = new Vector3(0, facing, 0);
        walker.SetTarget(new Vector3(toRight, -3, 0));

        game.Wait(0.5f);
        Assert.Equal(turnedTo, walker.Model.Angles.Y);
    }

    [Fact]
    public void The_animator_follows_the_walk_and_the_wind_up()
    {
        using var game = Driver.Sandbox();
        game.Scene.AddUnit(5, 0);
        MovementComponent walker = AddWalker(game, 0);
        Animator animator = walker.Get<Animator>()!;
        // Slowed to 1 unit a second, the walker arrives after 2.75 seconds. The enemy at 5 is then
        // 2.25 away, less its radius of 0.3, which is just within the sword's 2 units.
        walker.SetTarget(new Vector3(2.75f, 0, 0));
        walker.SetMultipier(0.5f);

        // Each call to After moves the clock on, so the readings are at 1, 3 and 3.5 seconds:
        // walking, winding up, and after the strike.
        Assert.Equal((0.5f, false), After(1));
        Assert.Equal((0, true), After(2));
        Assert.Equal((0, false), After(0.5f));
        Assert.Throws<InvalidOperationException>(
            () => walker.Get<AnimationHandler>()!.SwitchAnimation(MovementAnimationNode.Property, 1));

        (float Speed, bool IsAttack) After(float seconds)
        {
            game.Wait(seconds);
            return (
                animator.GetFloat(MovementAnimationNode.Property.Hash),
                animator.GetBool(AttackAnimationNode.IsAttack.Hash));
        }
    }

    [Fact]
    public void Units_that_walk_and_look_for_targets_allocate_nothing()
    {
        using var game = Driver.Sandbox();
        // At speed 2 the 100 units take 50 seconds, so nobody arrives while allocation is
        // measured. There are no enemies either, so the swords keep searching.
        for (int i = 0; i < 48; i++)
            AddWalker(game, i * 1.5f).SetTarget(new Vector3(i * 1.5f, -100, 0));

        Assert.Equal(0, EngineTests.Allocation.PerSecond(game));
    }

    private static MovementComponent AddWalker(Driver game, float x)
    {
        // On the player's side, because the sword strikes enemies and must not hit its holder or
        // other walkers.
        var unit = game.Scene.AddUnit(x, 0, Tamrik.DamageService.TargetLayer.Player);
        MovementComponent walker = unit.Owner.Add(new MovementComponent { Model = unit.Health.Model });
        walker.Init(2);

        Animator animator = unit.Owner.Add(new Animator(new([new AnimationState("idle", 1, _ => { })])));
        AnimationHandler handler = unit.Owner.Add(new AnimationHandler { Animator = animator });
        WeaponView view = unit.Owner.AddSword().View;
        handler.Init();
        handler.AddNode(new MovementAnimationNode(handler, walker));
        handler.AddNode(new AttackAnimationNode(handler, view));
        // Enabled last, so the attack node is already attached when the weapon starts to work.
        view.SetEnable(true);
        return walker;
    }
}
