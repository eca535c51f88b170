namespace BRASK.Units;

/// <summary>
/// Shows a group leave the board when an ability takes it away: a likeness of the group lifts, swells and fades in
/// the ability's colour, with a burst where each of its enemies stood. Only a picture: the group itself is gone at
/// once, and the likeness clears itself away.
/// </summary>
public sealed class DepartureCue : Component
{
    public required ITemplate<ParticleEmitter> Burst { get; init; }
    public required AbilitySoundHandler Sound { get; init; }

    /// <summary>What the likeness is tinted towards as it fades.</summary>
    public required Color Glow { get; init; }

    /// <summary>Seconds from the ability to the last of the likeness.</summary>
    public float Duration { get; init; } = 0.9f;

    /// <summary>World units that the likeness lifts by.</summary>
    public float Rise { get; init; } = 0.35f;

    public float Swell { get; init; } = 1.12f;

    /// <summary>Call it while the group still stands where it was seen.</summary>
    public void Play(EnemyGroup group)
    {
        var likeness = new SceneObject("Departure", group.Transform.Parent) { DrawOrder = Owner.DrawOrder };
        likeness.Transform.Position = group.GridToWorld(new Vector2Int(0, 0), group.Array.Size).WithZ();
        foreach (SpriteRenderer seen in group.Owner.FindAll<SpriteRenderer>())
        {
            if (seen.IsActiveAndEnabled && seen.Sprite is not null)
                Fade(Copy(seen, likeness));
        }

        foreach (Enemy enemy in group.Enemies)
        {
            ParticleEmitter burst = Burst.Instantiate(likeness.Transform);
            burst.DrawsAside = true;
            burst.Transform.Position = enemy.Transform.Position;
            burst.Play();
        }

        likeness.Transform.TweenLocalPosition(likeness.Transform.LocalPosition + new Vector3(0, Rise, 0), Duration);
        likeness.Transform.TweenScale(Swell, Duration).OnComplete(likeness.Destroy);
        Sound.Play();
    }

    private void Fade(SpriteRenderer copy) =>
        copy.TweenColor(Color.Lerp(copy.Color, Glow, 0.6f).WithAlpha(0), Duration).WithEase(Ease.InQuad);

    private static SpriteRenderer Copy(SpriteRenderer seen, SceneObject likeness)
    {
        var copy = new SceneObject(seen.Owner.Name, likeness.Transform);
        copy.Transform.Position = seen.Transform.Position;
        copy.Transform.LocalScale = seen.Transform.WorldScale / likeness.Transform.WorldScale;
        copy.Transform.Angles = seen.Transform.Angles;
        return copy.Add(new SpriteRenderer(seen.Sprite)
        {
            Size = seen.Size,
            Color = seen.Color,
            Material = new Material { Tint = seen.Material.Tint },
        });
    }
}
