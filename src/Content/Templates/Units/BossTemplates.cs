/*
 * Templates for the boss chest, a draggable block with cells, a picture and widgets, and for the
 * star that flies. The chest's parts are all laid out from the size of Shapes.Throne, so they
 * follow when that shape changes.
 */
using Tamrik.Feedbacks;
using Valdrin.DragService;
using static BRASK.Content.EffectStyles;

namespace BRASK.Content;

public static class BossTemplates
{
    public static readonly Template<Chest> Chest = new("Chest", root =>
    {
        Vector2 size = Shapes.Throne.Array.Size;
        // The root lies at the centre of the first cell, not of the block. A shape of 3 by 2 cells
        // would have its middle at (1, 0.5), and the parts below are shifted by that.
        Vector2 middle = (size - Vector2.One) / 2;
        root.DrawOrder = DrawOrders.Shapes;
        root.Add(new Footprint());
        root.Add(new DraggableComponent
        {
            Collider2D = root.AddPressArea(Layers.Draggable, PolygonCollider2D.Box(size, middle)),
        });
        root.AddSprite("ui/chest-plate", x: middle.X, y: middle.Y).Size = size;
        GridView cells = BoardTemplates.AddCells(root);
        SpriteRenderer picture = root.AddSprite("units/chest", DrawOrders.Units, middle.X, middle.Y + 0.12f);

        // The canvas is scaled to art pixels, so the size is converted for the face to cover the
        // same cells.
        Vector2 pixels = size * Sprite.PixelsPerUnit;
        SceneObject face = root.AddWorldCanvas("Widgets", middle.X, middle.Y).AddBox("Face", 0, 0, pixels.X, pixels.Y);

        // A boss with four bands is at its weakest just past the middle of them, and the bar should look it.
        Slider stars = face.AddBox("Stars", 12, -88, 270, 30).AddBar(Palette.Gold, maxValue: 0.55f);
        return root.Add(new Chest
        {
            View = cells,
            Renderer = picture,
            ScaleFeedback = picture.Owner.Add(new ScaleFeedback { Duration = 0.3f }),
            PlaceParticle = root.AddEffect("Dust", Once(Debris("puff", 8) with { Area = middle }), middle.X, middle.Y),
            StarCollector = face.AddPicture("ui/star", -126, -86, scale: 1.15f).Transform,
            IndicatorView = face.Add(new BossPowerIndicatorView
            {
                Slider = stars,
                DamageText = face.AddBox("Damage", 102, 82, 116, 44).AddTitle("", 34, alignment: TextAlignment.Right),
            }),
            TutorialMarker = face.Add(new TutorialHighlightMarker { IsEnabled = false, CornerRadius = 24 }),
            Mask = face.Add(new TutorialCompatibleMask { IsEnabled = false }),
        });
    });

    public static readonly Template<StarView> FlyingStar = new("Star", root =>
    {
        // One order above the widgets, so the star passes over the chest's bar and texts.
        root.AddSprite("effects/star", DrawOrders.Widgets with { Order = 1 });
        return root.Add(new StarView());
    });
}
