using Tamrik.Viewports;

namespace BRASK.Content;

/// <summary>The overlay with its lit cells, the hand, and the bubbles that say what a step teaches.</summary>
public static class TutorialWindows
{
    public const string HandArt = "ui/hand";

    /// <summary>Heights for a bubble that leave the board, or the board and the side slots, in view.</summary>
    public const float BelowBoard = -320, BelowSlots = -650;

    /// <summary>Turns a hand to come from the right and point left, for a control near the bottom edge.</summary>
    private const float FromTheRight = 72;

    private static readonly Color Darkness = Palette.Ink.WithAlpha(0.62f);

    public static readonly Template<Canvas> LitCells = new("LitCells", root =>
    {
        root.Transform.LocalPosition = -root.Parent!.Get<Grid>()!.GetOffset().WithZ();
        root.DrawOrder = DrawOrders.Board with { Order = 1 };
        return root.Add(new Canvas(CanvasSpace.World));
    });

    /// <summary>A hole in the overlay, over a golden tile that shows wherever no group stands on it.</summary>
    public static readonly Template<ImageCell> LitCell = new("LitCell", root =>
    {
        root.Rect.SizeDelta = Vector2.One;
        root.Add(new TutorialHighlightMarker());
        Image tile = root.AddFill("Tile", 0.04f).AddIcon(Art.Get("ui/cell"));
        tile.Color = Palette.Gold;
        return root.Add(new ImageCell { Image = tile });
    });

    public static Canvas Overlay(Scene scene)
    {
        SceneObject root = scene.Add("TutorialOverlay").SetActive(false);
        root.AddWindowCanvas(DrawOrders.TutorialOverlay);
        AddDarkness(root);
        return root.Get<Canvas>()!;
    }

    public static ReplaceEnemyTutorialWindow BoardHand(Scene scene, string caption, float captionY)
    {
        SceneObject root = AddHidden(scene, "Hand");
        Label words = AddBubble(root, caption, captionY);
        return AddPointing(root, root, words, reach: -BoardGuide.HandOffset * Sprite.PixelsPerUnit);
    }

    /// <summary>
    /// Brings its own overlay, which has the bubble speak up when a control that it darkens is pressed. The tutorial
    /// aims the hand from the foot of a shop item, and then from the middle of the play button, by offsets in the
    /// hand's own units. Here those are 0.3 screen units, counted leftwards: that leaves the fingertip on the item's
    /// price, and then on the play button beside its caption. The hand comes from the right, as the shop lies along
    /// the bottom edge.
    /// </summary>
    public static ReplaceEnemyTutorialWindow MenuHand(Scene scene)
    {
        SceneObject root = AddHidden(scene, "Hand");
        TutorialOverlayMask darkness = AddDarkness(root);
        Label words = AddBubble(root, Lessons.Upgrade, y: -84);
        SceneObject units = root.AddBox("Units", 0, 0, 0, 0);
        units.Transform.LocalScale = new Vector3(-0.3f, 0.3f, 1);
        ReplaceEnemyTutorialWindow hand = AddPointing(root, units, words, reach: new Vector2(186, -171), FromTheRight);
        darkness.Owner.Add(new Button(darkness) { Transition = ButtonTransition.None }).OnClick.Add(hand.Refuse);
        return hand;
    }

    /// <summary>
    /// A line at the top of the screen, where the card window leaves room: under the strip that says when progress is
    /// not saved, and over the board.
    /// </summary>
    public static TutorialBubbleWindow CardsBubble(Scene scene)
    {
        SceneObject root = AddHidden(scene, "CardsTutorial");
        AddBubble(root, Lessons.Cards, y: 850, x: -78, width: 884);
        return root.Add(new TutorialBubbleWindow { WindowTransition = AddFade(root) });
    }

    public static FightTutorialWindow Fight(Scene scene)
    {
        SceneObject root = AddHidden(scene, "FightTutorial");
        AddBubble(root, Lessons.Fight, BelowBoard);
        ButtonBehaviour button = LevelWindows.FightButton(root);

        // Beside its caption, from the right: from below, the hand would reach past the bottom edge.
        AddTapping(button.Owner.AddBox("Hand", 190, 0, 0, 0), FromTheRight);

        // It comes up where the last card was, so slowly enough for a double click to be over.
        return root.Add(new FightTutorialWindow { FightButton = button, WindowTransition = AddFade(root, 0.5f) });
    }

    public static BossTutorialWindow Boss(Scene scene)
    {
        SceneObject root = AddHidden(scene, "BossTutorial");
        SceneObject anywhere = root.AddFill("Continue");
        anywhere.Add(new Button(anywhere.AddVeil(Color.Clear)) { Transition = ButtonTransition.None });
        AddBubble(root, Lessons.Boss, BelowBoard - 30);
        Label prompt = root.AddBox("Prompt", -40, -810, 800, 90).AddTitle("Click to continue", 54);
        AddTapping(prompt.Owner.AddBox("Hand", 350, 36, 0, 0));
        return root.Add(new BossTutorialWindow
        {
            TapToContinue = prompt,
            Button = anywhere.Add(new ButtonBehaviour()),
            WindowTransition = AddFade(root),
        });
    }

    private static SceneObject AddHidden(Scene scene, string name)
    {
        SceneObject root = scene.Add(name).SetActive(false);
        root.AddWindowCanvas(DrawOrders.TutorialWindows).Alpha = 0;
        return root;
    }

    private static FadeWindowTransition AddFade(SceneObject root, float seconds = 0.2f) =>
        root.Add(new FadeWindowTransition { Duration = seconds });

    private static TutorialOverlayMask AddDarkness(SceneObject root) =>
        root.AddFill("Darkness").Add(new TutorialOverlayMask { Color = Darkness, IsRaycastTarget = true });

    /// <summary>Its height follows the lines of the text, which may later be replaced by as many.</summary>
    private static Label AddBubble(SceneObject root, string text, float y, float x = 0, float width = 1020)
    {
        const float LineHeight = 62;
        SceneObject bubble = root.AddBox("Bubble", x, y, width, 76 + LineHeight * text.Split('\n').Length);
        bubble.AddPanel(Color.White, "ui/bubble");
        Label words = bubble.AddFill("Caption", 26).AddParagraph(text, 33);
        words.Rect.AnchoredPosition = new Vector2(0, 8);
        return words;
    }

    /// <param name="units">The space in which the window is told where to point.</param>
    /// <param name="reach">From the point that the window is told to show to the fingertip, in screen units.</param>
    private static ReplaceEnemyTutorialWindow AddPointing(
        SceneObject root, SceneObject units, Label words, Vector2 reach, float turn = 0)
    {
        Vector2 unit = units.Transform.LocalScale.XY();
        SceneObject tip = units.AddBox("Reach", reach.X / unit.X, reach.Y / unit.Y, 0, 0).AddBox("HandTip", 0, 0, 0, 0);
        SceneObject turner = tip.AddBox("Turner", 0, 0, 0, 0);
        Image hand = AddTapping(turner, turn, size: Vector2.One / unit);
        return root.Add(new ReplaceEnemyTutorialWindow
        {
            RectTransform = units.Rect,
            HandTip = tip.Rect,
            Turner = turner.Transform,
            Animator = turner.Get<Animator>()!,
            Hand = hand,
            Caption = words,
            Refusal = Lessons.NotYet,
            WindowTransition = AddFade(root),
        });
    }

    /// <summary>
    /// A hand that shrinks onto its fingertip, which never leaves the parent's origin. Unturned, it comes from below
    /// and a little to the right.
    /// </summary>
    /// <param name="turn">Degrees anticlockwise on the screen.</param>
    /// <param name="size">Against the parent's scale, and its mirroring.</param>
    private static Image AddTapping(SceneObject tip, float turn = 0, Vector2? size = null)
    {
        Vector2 full = size ?? Vector2.One;
        Image picture = tip.AddPicture(HandArt);
        Transform hand = picture.Transform;

        // Mirrored twice over, a turn goes the other way round.
        hand.LocalAngles = new Vector3(0, 0, MathF.CopySign(turn, full.X * full.Y));
        hand.LocalScale = full.WithZ(1);
        var tap = new AnimationState("Tap", 0.9f, moment =>
            hand.LocalScale = (full * (1 - 0.18f * MathF.Pow(MathF.Sin(moment * MathF.PI), 4))).WithZ(1));
        tip.Add(new Animator(new AnimatorController([tap])));
        return picture;
    }
}
