namespace BRASK.Content;

/// <summary>Small pieces that the templates in the world are made of.</summary>
internal static class WorldBuilding
{
    public static SpriteRenderer AddSprite(
        this SceneObject parent, string art, DrawOrder? order = null, float x = 0, float y = 0)
    {
        SceneObject node = parent.AddChild(art, x, y);
        node.DrawOrder = order;
        return node.Add(new SpriteRenderer(Art.Get(art)));
    }

    public static ParticleEmitter AddEffect(
        this SceneObject parent, string name, ParticleEmitter emitter, float x = 0, float y = 0)
    {
        SceneObject node = parent.AddChild(name, x, y);
        node.DrawOrder = DrawOrders.Effects;
        return node.Add(emitter);
    }

    /// <summary>A shape that a press can find and nothing bumps into.</summary>
    public static PolygonCollider2D AddPressArea(this SceneObject node, int layer, params Vector2[] path)
    {
        node.Layer = layer;
        return node.Add(new PolygonCollider2D { CollidesWith = LayerMask.None, Path = path });
    }
}
