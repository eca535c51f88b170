namespace BRASK.Playtest;

/// <summary>A player's feel for how much a board will hurt.</summary>
public static class Danger
{
    /// <summary>The share of its blows that a group loses for each row further from the hero.</summary>
    private const float ReliefPerRow = 0.07f;

    public static float Of(Layout layout)
    {
        float danger = 0;
        foreach (Piece piece in layout.Pieces)
        {
            if (piece is not { Group: { } group, Anchor: { } anchor })
                continue;

            EnemyConfig kind = group.Config.Enemy;
            int synergies = layout.Pieces.Count(other =>
                other.Group?.Config.Enemy.ElementConfig.Beats == kind.Element && other.Touches(piece));
            danger += Of(group, piece.Level)
                * Math.Max(0, 1 - kind.SinergyMultiplier * synergies)
                * (1 - ReliefPerRow * anchor.Y);
        }

        return danger;
    }

    /// <summary>The damage that the group would show at a level, before any synergy.</summary>
    public static float Of(GroupData group, int level)
    {
        EnemyConfig kind = group.Config.Enemy;
        return group.EnemyAnchors.Count * kind.WeaponConfig.Damage * EnemyUpgrade.ForLevel(kind.Upgrades, level).Damage;
    }
}
