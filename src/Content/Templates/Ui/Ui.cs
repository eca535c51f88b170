using Tamrik.Viewports;

namespace BRASK.Content;

/// <summary>
/// The pieces that every window and widget is made of. Each builder fills the box that it is called on, as in
/// <c>root.AddBox("Title", 0, 700, 900, 90).AddTitle("Victory", 80)</c>.
/// </summary>
public static partial class Ui
{
    /// <summary>Small print on paper.</summary>
    public static readonly Color FadedInk = Color.Hex(0x5E4D75);

    /// <summary>A red that is light enough to read on ink.</summary>
    public static readonly Color Warning = Color.Hex(0xFF8497);

    /// <summary>How far above a button's centre the middle of its face lies.</summary>
    public const float ButtonFace = 6;

    /// <summary>Makes the object a screen canvas that takes the pointer.</summary>
    public static CanvasGroup AddWindowCanvas(this SceneObject root, DrawOrder order)
    {
        root.Layer = Layers.Interface;
        root.DrawOrder = order;
        root.Add(new Canvas());
        root.Add(new GraphicRaycaster());
        return root.Add(new CanvasGroup());
    }

    /// <summary>A child in the world, at (x, y) units, whose own children are measured in art pixels.</summary>
    public static SceneObject AddWorldCanvas(this SceneObject parent, string name, float x = 0, float y = 0)
    {
        SceneObject canvas = parent.AddChild(name, x, y);
        canvas.Transform.LocalScale = new Vector3(1 / Sprite.PixelsPerUnit);
        canvas.DrawOrder = DrawOrders.Widgets;
        canvas.Add(new Canvas(CanvasSpace.World));
        return canvas;
    }

    /// <summary>Outlined lettering, white unless given a colour, that reads on any background.</summary>
    /// <param name="size">The height of a capital.</param>
    public static Label AddTitle(
        this SceneObject box, string text, float size, Color? color = null,
        TextAlignment alignment = TextAlignment.Center) => box.Add(new Label(Lettering.Font, text)
        {
            Size = size,
            Color = color ?? Color.White,
            Alignment = alignment,
            Outline = Palette.Ink,
        });

    /// <summary>One bold line, in ink unless given a colour.</summary>
    public static Label AddText(
        this SceneObject box, string text, float size, Color? color = null,
        TextAlignment alignment = TextAlignment.Center) => box.Add(new Label(Lettering.Font, text)
        {
            Size = size,
            Color = color ?? Palette.Ink,
            Alignment = alignment,
            IsBold = true,
        });

    /// <summary>Running text that wraps, in ink unless given a colour.</summary>
    public static Label AddParagraph(
        this SceneObject box, string text, float size, Color? color = null,
        TextAlignment alignment = TextAlignment.Center) => box.Add(new Label(Lettering.Font, text)
        {
            Size = size,
            Color = color ?? Palette.Ink,
            Alignment = alignment,
            Wraps = true,
        });

    /// <summary>A new child that shows a picture at a multiple of its own size, with its pivot at (x, y).</summary>
    public static Image AddPicture(this SceneObject parent, string art, float x = 0, float y = 0, float scale = 1)
    {
        Sprite sprite = Art.Get(art);
        SceneObject box = parent.AddBox(art, x, y, sprite.Size.X * scale, sprite.Size.Y * scale);
        box.Rect.Pivot = sprite.Pivot;
        return box.Add(new Image(sprite) { KeepsAspect = true });
    }

    /// <summary>A place for a picture that the game chooses, which is fitted into the box.</summary>
    public static Image AddIcon(this SceneObject box, Sprite? sprite = null) =>
        box.Add(new Image(sprite) { KeepsAspect = true });

    /// <summary>A nine-sliced picture over the whole box: "ui/panel" has an ink outline and "ui/plate" none.</summary>
    public static Image AddPanel(this SceneObject box, Color color, string art = "ui/panel", float borderScale = 1) =>
        box.Add(new Image(Art.Get(art)) { Color = color, BorderScale = borderScale });

    /// <summary>A flat shape whose ends are round at the box's height.</summary>
    public static Image AddPill(this SceneObject box, Color color) =>
        box.AddPanel(color, "ui/pill", box.Rect.Box.Height / Art.Get("ui/pill").Size.Y);

    /// <summary>A block of colour that also stops the pointer.</summary>
    public static Image AddVeil(this SceneObject box, Color color) =>
        box.Add(new Image { Color = color, IsRaycastTarget = true });

    /// <summary>An ink track with a coloured fill.</summary>
    /// <param name="rim">The width of the track that stays visible around the fill.</param>
    /// <param name="showsAnyValue">Whether a value just above 0 shows, as a fill half as wide as it is high.</param>
    public static Slider AddBar(
        this SceneObject box, Color color, float rim = 4, float maxValue = 1, bool showsAnyValue = false)
    {
        box.AddPill(Palette.Ink);
        SceneObject track = box.AddFill("Track", rim);
        SceneObject fill = track.AddFill("Fill");
        fill.AddPill(color);
        Vector2 room = track.Rect.Box.Size;
        return box.Add(new Slider(fill.Rect)
        {
            MaxValue = maxValue,
            LeastShown = showsAnyValue ? room.Y / 2 / room.X : 0,
        });
    }

    /// <summary>A chunky button, grey while it is off; <see cref="AddCaption"/> puts a text on it.</summary>
    /// <param name="look">"green", "gold", "red", "grey" or "paper".</param>
    public static ButtonBehaviour AddButton(this SceneObject box, string look, float borderScale = 1)
    {
        Image face = box.AddPanel(Color.White, $"ui/button-{look}", borderScale);
        return box.AddPressable(new Button(face)
        {
            Transition = ButtonTransition.SpriteSwap,
            DisabledSprite = Art.Get("ui/button-grey"),
        });
    }

    /// <summary>Gives a button of any look its repeat guard and its punch.</summary>
    /// <param name="swell">How much it grows under the pointer, and shrinks when pressed.</param>
    public static ButtonBehaviour AddPressable(this SceneObject box, Button button, float swell = 0.05f)
    {
        box.Add(button);
        box.Add(new ButtonPunchAnimation { Button = button, ScaleEnter = 1 + swell, ScaleDown = 1 - swell });
        return box.Add(new ButtonBehaviour());
    }

    public static Label AddCaption(this ButtonBehaviour button, string text, float size)
    {
        const float Margin = 30;
        Vector2 room = button.Owner.Rect.Box.Size;
        return button.Owner.AddBox("Caption", 0, ButtonFace, room.X - 2 * Margin, room.Y).AddTitle(text, size);
    }
}
