/*
 * Builds the surroundings of a level: the board with its grid, the scenery for each entry of
 * Worlds.Looks, the walls at the edges, the dimmers and the drag handling. AddEnvironment comes
 * before AddDragging, because it hands out the grid that dragging needs. The heights are constants
 * in world units, so changing one moves what is built from it.
 */
using Valdrin.DragService;

namespace BRASK.Content;

/// <summary>The set that every level is played on, in world units from the middle of the screen.</summary>
public static class Stage
{
    /// <summary>
    /// The side walls begin at this distance on both sides, which leaves 8.4 units between them.
    /// </summary>
    public const float HalfWidth = 4.2f;
    public const float BarricadeFront = -3.65f;
    public const float HeroY = -5;

    private const float TopEdge = 6;
    private const float TotalY = 5.5f;
    private const float BoardY = 1.6f;
    private const float SlotsY = -2.6f;
    private const float BarricadeY = -3.9f;

    /// <summary>The board, and the scenery of every world around it.</summary>
    public static Environment AddEnvironment(Scene scene, out Grid grid)
    {
        // Made before the rest: the fields of the locations become its children, and its position
        // here, at y 1.6, is read again below as the one for a fight.
        SceneObject area = scene.Add("EnemyArea", 0, BoardY);
        grid = area.AddChild("Grid").Add(new Grid { CellSize = 0.9f });
        AddEdges(scene.Add("Edges"));

        SceneObject root = scene.Add("Environment");
        // The two dimmers meet at this height, -3.15, with no gap or overlap: one reaches from it
        // up to 10, the other from -10 up to it.
        const float Horizon = BarricadeFront + 0.5f;
        return root.Add(new Environment
        {
            EnemyArea = area,
            Locations = [.. Worlds.Looks.Select(look => AddLocation(root.AddChild(look), area, look))],
            Bases = [.. Worlds.Looks.Select(look => AddBarricade(root, look))],
            Mask = AddDimmer(root, "Dimmer", DrawOrders.Dimmer, Horizon, 10),
            PlayerMask = AddDimmer(root, "HeroDimmer", DrawOrders.Widgets with { Order = 2 }, -10, Horizon),
            ScaleOnPreview = 0.54f,
            LocalPositionOnPreview = new Vector3(0, 4.33f, 0),
            ScaleOnFight = 1,
            LocalPositionOnFight = area.Transform.LocalPosition,
        });
    }

    public static DragHandler AddDragging(Scene scene, Camera camera, Grid grid)
    {
        SceneObject root = scene.Add("Dragging");
        DragHandler handler = root.Add(new DragHandler
        {
            Camera = camera,
            HoldTime = 0.04f,
            LayerMask = LayerMask.Of(Layers.Draggable),
        });
        // The handler and the processor refer to each other, so the handler must exist first and
        // gets its processor afterwards.
        handler.DragProcessor = root.Add(new DragAndSlotProcessor
        {
            Grid = grid,
            Camera = camera,
            DragHandler = handler,
            LayerMask = LayerMask.Of(Layers.Slot),
        });
        return handler;
    }

    private static Location AddLocation(SceneObject root, SceneObject area, string look)
    {
        root.AddSprite($"worlds/{look}-ground", DrawOrders.Ground);
        // Starts hidden, because the fields of the different looks share one place under the area;
        // the location keeps the reference.
        SceneObject field = area.AddChild("Field").SetActive(false);
        field.AddSprite($"worlds/{look}-board", DrawOrders.Board);
        SceneObject total = root.AddChild("TotalDamage", 0, TotalY);
        LevelWindows.DamageTotal(total);

        SceneObject slots = root.AddChild("Slots", 0, SlotsY);
        // The places are -1, 0 and 1, which puts the slots at x -1.85, 0 and 1.85.
        return root.Add(new Location
        {
            Field = field,
            TotalDamage = total,
            SlotParent = slots,
            Slots = [.. Enumerable.Range(-1, 3).Select(place => BoardTemplates.AddSlot(slots, look, place * 1.85f))],
        });
    }

    private static SceneObject AddBarricade(SceneObject root, string look) =>
        root.AddSprite($"worlds/{look}-barricade", DrawOrders.Barricade, y: BarricadeY).Owner;

    /// <summary>Walls that are too thick for any push to cross.</summary>
    private static void AddEdges(SceneObject root)
    {
        const float Far = 12;
        root.Layer = Layers.Edge;
        // Left, right and top only; the bottom stays open. The left wall runs from x -12 to -4.2,
        // so it is 7.8 units thick.
        Rect[] walls =
        [
            Rect.Between(new(-Far, -Far), new(-HalfWidth, Far)),
            Rect.Between(new(HalfWidth, -Far), new(Far, Far)),
            Rect.Between(new(-Far, TopEdge), new(Far, Far)),
        ];
        foreach (Rect wall in walls)
        {
            // The colliders share one object, so each wall's position has to be part of its path.
            root.Add(new PolygonCollider2D
            {
                Path = PolygonCollider2D.Box(wall.Size, wall.Center),
                CollidesWith = LayerMask.Of(Layers.Enemy),
            });
        }
    }

    private static SceneObject AddDimmer(SceneObject parent, string name, DrawOrder order, float bottom, float top)
    {
        // Halfway between the two edges: from -3.15 to 10 the centre is 3.425 and the height
        // 13.15.
        SceneObject dimmer = parent.AddChild(name, 0, (bottom + top) / 2);
        dimmer.DrawOrder = order;
        dimmer.Add(new SpriteRenderer(Sprite.Blank)
        {
            Color = Palette.Ink.WithAlpha(0.55f),
            Size = new Vector2(12, top - bottom),
        });
        return dimmer;
    }
}
