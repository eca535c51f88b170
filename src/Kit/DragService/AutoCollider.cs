namespace Valdrin.DragService;

/// <summary>An authoring aid that joins the outlines of some sprites into the one path of a collider.</summary>
public sealed class AutoCollider : Component
{
    public required IReadOnlyList<SpriteRenderer> SpriteRenderers { get; init; }
    public required PolygonCollider2D PolygonCollider { get; init; }

    public void UpdateCollider()
    {
        if (SpriteRenderers.Count == 0)
            return;

        PolygonCollider.Path =
        [
            .. from renderer in SpriteRenderers
               from point in renderer.Sprite?.PhysicsShape ?? []
               select PolygonCollider.Transform.ToLocal(renderer.Transform.ToWorld(point.WithZ())).XY(),
        ];
    }
}
