namespace BRASK.Content;

/// <summary>
/// The line at the top edge that says why progress is not being saved. It keeps to the strip above the purse and the
/// wave's title, left of the sound switch, and lets the pointer through.
/// </summary>
public static class SaveNoticeBar
{
    public static void AddTo(Scene run)
    {
        SceneObject root = run.Add("SaveNotice");
        root.Layer = Layers.Interface;
        root.DrawOrder = DrawOrders.SaveNotice;
        root.Add(new Canvas());

        SceneObject panel = root.AddBox("Panel", -76, 943, 908, 30);
        panel.AddPill(Palette.Ink.WithAlpha(0.85f));
        root.Add(new SaveNotice
        {
            Panel = panel,
            Text = panel.AddBox("Text", 0, 0, 872, 26).AddText("", 20, Ui.Warning),
        });
    }
}
