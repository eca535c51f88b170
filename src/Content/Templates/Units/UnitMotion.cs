/*
 * Makes the animation controllers of enemies and the hero out of pose functions, without clips.
 * Each state calls a function with its progress t from 0 to 1, which sets the figure's pose
 * through Figure.Hold. Both controllers share Breathing, WindingUp and the transitions from
 * Attacking; enemies add walking, and the hero turns a staff. The animator's parameters and the
 * weapon's switch decide which state runs.
 */
using Tamrik.AttackService;
using Tamrik.Movement;

namespace BRASK.Content;

/// <summary>How units breathe, walk, wind up and strike.</summary>
internal static class UnitMotion
{
    /// <summary>The share of an attack that comes before the blow.</summary>
    public const float WindUpShare = 0.4f;

    public static AnimatorController OfEnemy(Figure figure, float size, WeaponView weapon, ParticleAnimatorEvent slash)
    {
        // Larger enemies breathe and step more slowly: a size of 1 gives 1.7 seconds a breath and
        // 0.6 a walk cycle, a boss of 2.4 gives 2.12 and 0.95.
        AnimationState idle = Breathing(figure, 1.4f + 0.3f * size);
        var walk = new AnimationState("Walk", 0.35f + 0.25f * size, Waddle)
        {
            SpeedParameter = MovementAnimationNode.Property.Hash,
        };
        AnimationState windUp = WindingUp(t => figure.Hold(stretch: 0.16f * t / size, lift: 0.18f * t));
        // The slash is tied to progress 0, so it appears as the blow begins and not when the pose
        // has settled.
        var strike = new AnimationState("Strike", 0.3f, Lunge) { IsLoop = false, Events = [(0, slash.Play)] };

        return new AnimatorController(
            [idle, walk, windUp, strike],
            [
                .. Attacking(weapon, idle, windUp, strike),
                new(idle, walk, IsWalking),
                new(walk, idle, animator => !IsWalking(animator)),
            ]);

        void Waddle(float t)
        {
            // One cycle sways to both sides but hops twice, since the hop is the size of the sway.
            // At t = 0.25 the unit is at its highest, 0.09 up and tilted by 6 / size; at 0.5 it is
            // down, upright and slightly squat.
            float sway = Wave(t);
            float hop = MathF.Abs(sway);
            figure.Hold(stretch: (hop - 0.5f) * 0.1f / size, lift: hop * 0.09f, tilt: sway * 6 / size);
        }

        // Starts fully squashed and eases back to the rest pose at t = 1, so the return to idle
        // does not jump.
        void Lunge(float t) => figure.Hold(stretch: -0.22f * (1 - t), lift: -0.22f * (1 - t));

        static bool IsWalking(Animator animator) => animator.GetFloat(MovementAnimationNode.Property.Hash) > 0;
    }

    public static AnimatorController OfHero(Figure figure, Transform staff, WeaponView weapon)
    {
        AnimationState idle = Breathing(figure, 1.8f);
        AnimationState windUp = WindingUp(t => Cast(-0.6f * t));
        var cast = new AnimationState("Cast", 0.22f, t => Cast(1 - t)) { IsLoop = false };
        // Figure.Hold does not touch the staff, so idle has to set it straight itself; otherwise a
        // wind-up that is broken off would leave it tilted. This must come before the controller
        // is made, as both it and the transitions need the replaced state.
        idle = idle with { Pose = idle.Pose + (_ => staff.LocalAngles = Vector3.Zero) };
        return new AnimatorController([idle, windUp, cast], Attacking(weapon, idle, windUp, cast));

        // Negative thrust draws back, positive thrusts forward. The wind-up ends at -0.6, a staff
        // angle of -9.6 degrees; the cast then snaps to 16 and falls to 0.
        void Cast(float thrust)
        {
            figure.Hold(stretch: 0.07f * thrust);
            staff.LocalAngles = new Vector3(0, 0, 16 * thrust);
        }
    }

    private static AnimationState Breathing(Figure figure, float seconds) =>
        new("Idle", seconds, t => figure.Hold(stretch: 0.025f * Wave(t)));

    private static AnimationState WindingUp(Action<float> pose) =>
        new("WindUp", WindUpShare, t => pose(Ease.OutQuad.Apply(t)))
        {
            IsLoop = false,
            SpeedParameter = AttackAnimationNode.AttackSpeed.Hash,
        };

    /// <summary>A weapon that is stopped in its wind-up leaves the attack flag on, so its switch counts too.</summary>
    private static AnimationTransition[] Attacking(
        WeaponView weapon, AnimationState idle, AnimationState windUp, AnimationState strike)
    {
        // Leaving the wind-up for idle needs the weapon off and entering it needs the weapon on,
        // so a flag left set cannot throw the unit back and forth between the two. The strike
        // follows when the flag drops, and runs to its end before idle.
        return
        [
            new(windUp, idle, _ => !weapon.IsEnable),
            new(windUp, strike, animator => !IsAttacking(animator)),
            new(null, windUp, animator => weapon.IsEnable && IsAttacking(animator)),
            new(strike, idle, _ => true) { WaitsForEnd = true },
        ];

        static bool IsAttacking(Animator animator) => animator.GetBool(AttackAnimationNode.IsAttack.Hash);
    }

    /// <summary>
    /// Zero at both t = 0 and t = 1, so looping poses join without a jump.
    /// </summary>
    private static float Wave(float t) => MathF.Sin(t * MathF.Tau);
}
