using Tamrik.Viewports;

namespace BRASK.Content;

/// <summary>The cards, which grow in below the small board: the enemy on the left, the ability on the right.</summary>
public static class CardWindow
{
    // The cards grow out of this point as the board shrinks into its corner, and shrink back into it as the board
    // grows, at the same pace. From this low, the title stays under the board and the cards inside the window all the
    // way; and as they are opaque all the way, nothing of the stage behind them shows through.
    private const float GrowsFrom = -200;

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
        SceneObject growth = root.AddBox("Growth", 0, GrowsFrom, 0, 0);
        SceneObject sheet = growth.AddBox("Sheet", 0, -GrowsFrom, Screen.Width, Screen.Height);
        sheet.AddBox("Title", 0, 248, 900, 76).AddTitle("Choose an enemy", 54);
        SceneObject cards = sheet.AddBox("Cards", 0, 8, 0, 0);
        cards.Add(new ColumnLayout(pitch: 382));

        return root.Add(new AbilityWindow
        {
            CardGroup = cards.Add(new CardGroup { Template = Card }),
            WindowTransition = root.Add(new ScaleWindowTransition
            {
                RectTransform = growth.Rect,
                Duration = Environment.ZoomSeconds,
                InEase = Environment.ZoomEase,
                OutEase = Environment.ZoomEase,
            }),
        });
    });
}
