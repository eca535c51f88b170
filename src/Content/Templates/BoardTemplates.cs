/*
 * Holds the templates for the board's cells and locked blocks, and the builders that put a cell
 * grid or a side slot on an object. BoardCell is drawn by a sprite renderer in the world and
 * DrawingCell by an image on a canvas, so each fits only its own kind of parent: AddCells uses the
 * first and AddSlot the second.
 */
namespace BRASK.Content;

/// <summary>The cells, blocks and side slots of the board.</summary>
public static class BoardTemplates
{
    /// <summary>
    /// NONE is fully clear, so a cell in that state shows nothing. SINERGY is much fainter than the
    /// other colours, at 0.4 against 0.85, and lets more of what lies below show through.
    /// </summary>
    public static readonly CellColorConfig CellColors = new()
    {
        Colors =
        [
            new(Cell.State.NONE, Color.Clear),
            new(Cell.State.CORRECT, Color.Hex(0x4CE06B).WithAlpha(0.85f)),
            new(Cell.State.WRONG, Palette.Danger.WithAlpha(0.85f)),
            new(Cell.State.SINERGY, Color.Hex(0xFFE81F).WithAlpha(0.4f)),
            new(Cell.State.UPGRADE, Palette.Epic.WithAlpha(0.85f)),
        ],
    };

    public static readonly Template<SpriteCell> BoardCell = new("Cell", root =>
        root.Add(new SpriteCell { Renderer = root.Add(new SpriteRenderer(Art.Get("ui/cell"))) }));

    /// <summary>One unit across, for the small drawings of shapes.</summary>
    public static readonly Template<ImageCell> DrawingCell = new("Cell", root =>
    {
        root.Rect.SizeDelta = Vector2.One;
        return root.Add(new ImageCell { Image = root.Add(new Image(Art.Get("ui/cell"))) });
    });

    public static readonly Template<LockedShape> LockedBlock = new("LockedBlock", root =>
    {
        SpriteRenderer slab = root.AddSprite("ui/locked-block", DrawOrders.Shapes);
        // A child of the slab, so it moves and scales with the block.
        slab.Owner.AddSprite("ui/padlock").Transform.LocalScale = new Vector3(0.8f);
        return root.Add(new LockedShape { Renderer = slab });
    });

    /// <summary>The cells that colour a dragged thing; they lie over the things that it is dragged across.</summary>
    public static GridView AddCells(SceneObject parent)
    {
        SceneObject cells = parent.AddChild("Cells");
        cells.DrawOrder = DrawOrders.Shapes with { Order = 1 };
        return cells.Add(new GridView { CellTemplate = BoardCell });
    }

    public static AdditionalSlot AddSlot(SceneObject parent, string look, float x)
    {
        SceneObject root = parent.AddChild("Slot", x);
        // The area is 1.7 across and the stage sets its slots 1.85 apart, which leaves 0.15
        // between neighbours that belongs to neither.
        root.AddPressArea(Layers.Slot, PolygonCollider2D.Box(new Vector2(1.7f)));
        SceneObject canvas = root.AddWorldCanvas("Face");
        // Replaces the widget order that AddWorldCanvas has just set.
        canvas.DrawOrder = DrawOrders.Scenery;
        Image box = canvas.AddPicture($"worlds/{look}-slot");

        return root.Add(new AdditionalSlot
        {
            Backpack = canvas.AddPicture("ui/backpack"),
            Icon = canvas.AddBox("Enemy", 14, 16, 116, 116).SetActive(false).AddIcon(),
            ShapeView = canvas.AddBox("Shape", -58, -56, 0, 0)
                .Add(new ShapeView { Template = DrawingCell, ObjectSize = 17, Offset = new Vector2(19) }),
            Outline = canvas.AddPicture("ui/slot-outline").Owner.SetActive(false),
            TutorialObject = box.Owner.Add(new TutorialHighlightMarker { IsEnabled = false, CornerRadius = 38 }),
        });
    }
}
