/*
 * Gives the game one handle on an enemy: its health, movement and weapon are looked up among its
 * implementations at each read, and must be present. OnWake records the sprite colours, and
 * UpdateView derives each tint from that record. SetActive turns the unit's part in a fight on and
 * off, while Rest stands it back at a spot. The animator builds its nodes from the same movement
 * and weapon.
 */
using Tamrik.Animations;
using Tamrik.AttackService;
using Tamrik.Audio.Sounds;
using Tamrik.HealthService;
using Tamrik.MonoObjects;
using Tamrik.Movement;

namespace BRASK.Units;

/// <summary>One unit of an enemy group.</summary>
public class Enemy : MonoObject
{
    /// <summary>
    /// Holds the colours from waking, so that repeated drags don't multiply an already faded alpha.
    /// </summary>
    private readonly OrderedDictionary<SpriteRenderer, Color> _initialColor = [];

    public required SpriteRenderer[] Renderers { get; init; }

    /// <summary>A factor on the alpha while the group is being dragged.</summary>
    public float DragAlpha { get; init; } = 0.5f;

    public HealthModel Health => GetImplementation<HealthComponent>()!.Health;
    public MovementComponent Movement => GetImplementation<MovementComponent>()!;
    public WeaponView WeaponView => GetImplementation<WeaponView>()!;

    public void UpdateView(Cell.State state)
    {
        // A recorded alpha of 0.8 with a DragAlpha of 0.5 gives 0.4 in any state but NONE, which
        // brings 0.8 back.
        foreach ((SpriteRenderer renderer, Color color) in _initialColor)
            renderer.Color = state == Cell.State.NONE ? color : color.WithAlpha(color.A * DragAlpha);
    }

    /// <summary>Off, the enemy can neither move nor strike, and can't be hit or pushed.</summary>
    public void SetActive(bool isEnable)
    {
        WeaponView.SetEnable(isEnable);
        Movement.SetEnable(isEnable);
        GetImplementation<Collider2D>()!.IsEnabled = isEnable;
        // The body is optional, and its speed is zeroed both ways, so none is carried into or out
        // of a fight.
        if (TryGetImplementation(out Body2D? body))
            (body.IsSimulated, body.Velocity) = (isEnable, Vector2.Zero);
    }

    /// <summary>Stands the enemy somewhere as if it had never fought.</summary>
    public void Rest(Vector3 position)
    {
        Movement.Rest();
        Transform.Position = position;
        Transform.Rotation = 0;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnWake()
    {
        foreach (SpriteRenderer renderer in Renderers)
            _initialColor[renderer] = renderer.Color;
    }
}

public sealed class Boss : Enemy;

public sealed class EnemyAnimator : AnimationHandler
{
    public required Enemy Enemy { get; init; }

    public override void Init()
    {
        base.Init();
        AddNode(new MovementAnimationNode(this, Enemy.Movement));
        AddNode(new AttackAnimationNode(this, Enemy.WeaponView));
    }
}

public sealed class EnemySoundHandler : ComponentSoundHandler
{
    public void OnDie() => Play(SoundEnum.ON_ENEMY_DIE);
}
