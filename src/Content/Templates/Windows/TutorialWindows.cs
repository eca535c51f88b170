using Tamrik.Viewports;

namespace BRASK.Content;

/// <summary>The overlay with its lit cells, the hand, and the bubbles that say what a step teaches.</summary>
public static class TutorialWindows
{
    public const string HandArt = "ui/hand";

    /// <summary>Heights for a bubble that leave the board, or the board and the side slots, in view.</summary>
    public const float BelowBoard = -320, BelowSlots = -650;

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
        AddBubble(root, caption, captionY);
        return AddPointing(root, fingertip: -BoardGuide.HandOffset * Sprite.PixelsPerUnit);
    }

    /// <summary>Brings its own overlay. The fingertip lands on both a shop item and the play button.</summary>
    public static ReplaceEnemyTutorialWindow MenuHand(Scene scene)
    {
        SceneObject root = AddHidden(scene, "Hand");
        AddDarkness(root);
        AddBubble(root, Lessons.Upgrade, y: -84);
        return AddPointing(root, fingertip: new Vector2(-150, -440));
    }

    public static FightTutorialWindow Fight(Scene scene)
    {
        SceneObject root = AddHidden(scene, "FightTutorial");
        AddBubble(root, Lessons.Fight, BelowBoard);
        ButtonBehaviour button = LevelWindows.FightButton(root);
        AddTapping(button.Owner.AddBox("Hand", 178, 30, 0, 0));

        // It comes up where the last card was, so slowly enough for a double click to be over.
        return root.Add(new FightTutorialWindow { FightButton = button, WindowTransition = AddFade(root, 0.5f) });
    }

    public static BossTutorialWindow Boss(Scene scene)
    {
        SceneObject root = AddHidden(scene, "BossTutorial");
        SceneObject anywhere = root.AddFill("Continue");
        anywhere.Add(new Button(anywhere.AddVeil(Color.Clear)) { Transition = ButtonTransition.None });
        AddBubble(root, Lessons.Boss, BelowBoard - 30);
        Label prompt = root.AddBox("Prompt", -40, -810, 800, 90).AddTitle("Tap to continue", 54);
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

    private static void AddDarkness(SceneObject root) =>
        root.AddFill("Darkness").Add(new TutorialOverlayMask { Color = Darkness, IsRaycastTarget = true });

    private static void AddBubble(SceneObject root, string text, float y)
    {
        const float LineHeight = 62;
        SceneObject bubble = root.AddBox("Bubble", 0, y, 1020, 76 + LineHeight * text.Split('\n').Length);
        bubble.AddPanel(Color.White, "ui/bubble");
        bubble.AddFill("Caption", 26).AddParagraph(text, 33).Rect.AnchoredPosition = new Vector2(0, 8);
    }

    /// <param name="fingertip">From the point that the window is told to show.</param>
    private static ReplaceEnemyTutorialWindow AddPointing(SceneObject root, Vector2 fingertip)
    {
        SceneObject tip = root.AddBox("Reach", fingertip.X, fingertip.Y, 0, 0).AddBox("HandTip", 0, 0, 0, 0);
        return root.Add(new ReplaceEnemyTutorialWindow
        {
            RectTransform = root.Rect,
            HandTip = tip.Rect,
            Animator = AddTapping(tip),
            WindowTransition = AddFade(root),
        });
    }

    /// <summary>A hand that shrinks onto its fingertip, which never leaves the parent's origin.</summary>
    private static Animator AddTapping(SceneObject tip)
    {
        Transform hand = tip.AddPicture(HandArt).Transform;
        var tap = new AnimationState("Tap", 0.9f, moment =>
            hand.LocalScale = new Vector3(1 - 0.18f * MathF.Pow(MathF.Sin(moment * MathF.PI), 4)));
        return tip.Add(new Animator(new AnimatorController([tap])));
    }
}
