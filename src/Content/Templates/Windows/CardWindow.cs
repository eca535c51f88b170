using Tamrik.Viewports;

namespace BRASK.Content;

/// <summary>The cards, which slide in below the small board: the enemy on the left, the ability on the right.</summary>
public static class CardWindow
{
    private const float FadeSeconds = 0.25f;

    // As far below its place as keeps the title clear of the board, which shrinks into its corner as the cards rise
    // and grows back as they sink, at the same pace.
    private const float SlideDepth = 560;

    private static readonly Template<Cell> ShapeCell = new("Cell", root =>
    {
        root.Rect.SizeDelta = Vector2.One;
        return root.Add(new ImageCell { Image = root.AddIcon(Art.Get("ui/cell")) });
    });

    private static readonly Template<CardView> Card = new("Card", card =>
    {
        card.Rect.SizeDelta = new Vector2(1010, 372);
        Image bg = card.AddPanel(Color.White);
        Image gradient = card.AddFill("Shine", 7).AddPanel(Color.White, "ui/card-shine");
        Image glow = card.AddPicture("ui/rays", -330, 50, 0.3f);
        glow.Owner.Spinning(30);

        SceneObject threat = card.AddBox("Threat", -333, -130, 300, 92);
        threat.AddPanel(Palette.Ink.WithAlpha(0.8f), "ui/plate");
        threat.AddPicture("ui/sword", -28, 0, 0.62f);

        SceneObject paper = card.AddBox("Ability", 158, -32, 654, 288);
        paper.AddPanel(Palette.Paper, "ui/plate");
        SceneObject frame = paper.AddBox("Frame", -256, 82, 104, 104);

        return card.Add(new CardView
        {
            Button = card.AddPressable(new Button(bg) { Transition = ButtonTransition.None }, swell: 0.02f),
            BackgroundImages = new CardView.Background(bg, gradient, glow),
            RarityText = card.AddBox("Rarity", 158, 145, 600, 50).AddTitle("", 34),
            EnemyIcon = card.AddBox("Enemy", -330, 72, 200, 200).Breathing(0.04f, 0.8f).AddIcon(),
            Element = card.AddBox("Element", -450, 132, 72, 72).AddIcon(),
            StarDisplay = card.AddBox("Stars", -330, -48, 0, 0).AddStars(scale: 1.1f, step: 48, hasSockets: true),
            ShapeView = threat.AddBox("Shape", -102, 0, 0, 0)
                .Add(new ShapeViewUI { CellTemplate = ShapeCell, ObjectSize = 18, Offset = new Vector2(2) }),
            DamageText = threat.AddBox("Damage", 76, 0, 140, 70).AddText("", 46),
            AbilityFrame = frame.AddPanel(Color.White, borderScale: 0.75f),
            AbilityIcon = frame.AddFill("Icon", 12).AddIcon(),
            AbilityName = paper.AddBox("Name", 62, 82, 486, 70).AddText("", 44, alignment: TextAlignment.Left),
            AbilityDescription = paper.AddBox("Description", 0, -50, 610, 152)
                .AddParagraph("", 26, alignment: TextAlignment.Left),
        });
    });

    public static readonly Template<AbilityWindow> Template = new("AbilityWindow", root =>
    {
        root.AddWindowCanvas(DrawOrders.Cards);
        SceneObject sheet = root.AddFill("Sheet");
        sheet.AddBox("Title", 0, 248, 900, 76).AddTitle("Choose an enemy", 54);
        SceneObject cards = sheet.AddBox("Cards", 0, 8, 0, 0);
        cards.Add(new ColumnLayout(pitch: 382));

        WindowTransition slide = sheet.Add(new MoveWindowTransition
        {
            FromAnchor = root.AddBox("Closed", 0, -SlideDepth, 0, 0).Rect,
            ToAnchor = root.AddBox("Open", 0, 0, 0, 0).Rect,
            Duration = Environment.ZoomSeconds,
            InEase = Environment.ZoomEase,
            OutEase = Environment.ZoomEase,
        });
        WindowTransition fade = root.Add(new FadeWindowTransition { Duration = FadeSeconds, OutEase = Ease.OutQuad });
        return root.Add(new AbilityWindow
        {
            CardGroup = cards.Add(new CardGroup { Template = Card }),
            WindowTransition = root.Add(new WindowAnimator { WindowTransitions = [slide, fade] }),
        });
    });
}
