/*
 * Builds the victory and defeat popups, which share one layout and differ in texts, ribbon, emblem
 * and ray colour. Both templates call Build, which lays out the window and returns the three
 * pieces the popup component needs as Parts. The reward rows are not made here: the RewardGroup
 * gets the Reward template to make them from.
 */
using Tamrik.Viewports;
using Valdrin.Rewards;

namespace BRASK.Content;

/// <summary>The two popups that end a location.</summary>
public static class EndPopups
{
    private const float OpeningSeconds = 0.4f;

    /// <summary>
    /// A row carries its own scale transition and canvas group, so it can appear by itself, apart
    /// from the window around it.
    /// </summary>
    private static readonly Template<RewardItem> Reward = new("Reward", row =>
    {
        row.Rect.SizeDelta = new Vector2(440, 136);
        row.AddPill(Color.Hex(0xF0DDB4));
        return row.Add(new RewardItem
        {
            Icon = row.AddBox("Icon", -140, 0, 112, 112).AddIcon(),
            Text = row.AddBox("Amount", 50, 0, 240, 100).AddTitle("", 72, Palette.Gold),
            Transition = row.Add(new ScaleWindowTransition
            {
                RectTransform = row.Rect,
                CanvasGroup = row.Add(new CanvasGroup()),
            }),
        });
    });

    public static readonly Template<VictoryPopup> Victory = new("VictoryPopup", root =>
    {
        Parts parts = Build(root, "Victory!", "The road is clear.", "ribbon-gold", "trophy", Palette.Gold);
        return root.Add(new VictoryPopup
        {
            ContinueButton = parts.Button,
            RewardGroup = parts.Rewards,
            WindowTransition = parts.Transition,
        });
    });

    public static readonly Template<DefeatPopup> Defeat = new("DefeatPopup", root =>
    {
        Parts parts = Build(
            root, "Defeat", "Grow stronger, try again.", "ribbon-red", "broken-staff", Palette.Epic.WithAlpha(0.5f));
        return root.Add(new DefeatPopup
        {
            ContinueButton = parts.Button,
            RewardGroup = parts.Rewards,
            WindowTransition = parts.Transition,
        });
    });

    /// <summary>
    /// Ribbon and emblem are picture names without the "ui/" prefix, which is added below. The
    /// order of the calls matters to the look: veil first, then rays and emblem, with the paper and
    /// ribbon added over them.
    /// </summary>
    private static Parts Build(SceneObject root, string title, string line, string ribbon, string emblem, Color rays)
    {
        root.AddWindowCanvas(DrawOrders.Popups);
        root.AddFill("Veil").AddVeil(Palette.Ink.WithAlpha(0.82f));
        // Everything but the veil goes on this sheet, because the scale transition works on its
        // rectangle. The veil stays on the root, so it covers the screen throughout and only
        // fades.
        SceneObject sheet = root.AddFill("Sheet");

        Image glory = sheet.AddPicture("ui/rays", 0, 400, 1.25f);
        glory.Color = rays;
        glory.Owner.Spinning(24);
        sheet.AddPicture($"ui/{emblem}", 0, 440, 1.35f).Owner.Bobbing(14, 1.4f);

        sheet.AddBox("Paper", 0, -185, 760, 680).AddPanel(Color.White, "ui/bubble", 1.2f);
        // The title is a child of the ribbon, so its position counts from the ribbon's middle and
        // it moves along when the ribbon does.
        sheet.AddPicture($"ui/{ribbon}", 0, 130, 1.15f).Owner.AddBox("Title", 0, 16, 640, 110).AddTitle(title, 78);
        sheet.AddBox("Line", 0, -25, 660, 60).AddText(line, 35, Ui.FadedInk);

        SceneObject rewards = sheet.AddBox("Rewards", 0, -170, 440, 136);
        // Rows are 136 high, so a pitch of 146 leaves a gap of 10 between them.
        rewards.Add(new ColumnLayout(pitch: 146));

        ButtonBehaviour button = sheet.AddBox("Continue", 0, -375, 540, 160).AddButton("green", borderScale: 1.2f);
        button.AddCaption("Continue", 62);

        // The animator runs both transitions as one, so the popup sees a single WindowTransition.
        // They share OpeningSeconds, which keeps the growth and the fade equally long.
        return new Parts(button, rewards.Add(new RewardGroup { Template = Reward }), root.Add(new WindowAnimator
        {
            // The fade comes last, since the scale starts by making the window opaque.
            WindowTransitions =
            [
                root.Add(new ScaleWindowTransition { RectTransform = sheet.Rect, Duration = OpeningSeconds }),
                root.Add(new FadeWindowTransition { Duration = OpeningSeconds, InEase = Ease.OutCubic }),
            ],
        }));
    }

    private readonly record struct Parts(ButtonBehaviour Button, RewardGroup Rewards, WindowTransition Transition);
}
