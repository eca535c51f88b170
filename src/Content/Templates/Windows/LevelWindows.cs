using Tamrik.Viewports;

namespace BRASK.Content;

/// <summary>The windows of the scenes that hold a level.</summary>
public static class LevelWindows
{
    private static readonly Template<InGameWindow> InGame = new("InGameWindow", root =>
    {
        root.AddWindowCanvas(DrawOrders.Hud);
        Label wave = root.AddBox("Wave", 0, 885, 700, 80).AddTitle("", 56);
        wave.Owner.Add(new WaveCounter { Counter = wave });
        return root.Add(new InGameWindow { ProgressBar = root.AddLevelBar(y: 790), FightButton = FightButton(root) });
    });

    /// <summary>What a level's <see cref="ViewportInstaller"/> builds.</summary>
    public static readonly IReadOnlyList<ITemplate<Component>> All =
        [InGame, CardWindow.Template, EndPopups.Victory, EndPopups.Defeat];

    /// <param name="parent">Fills the screen.</param>
    public static ButtonBehaviour FightButton(SceneObject parent)
    {
        ButtonBehaviour button = parent.AddBox("Fight", 0, -846, 470, 156).AddButton("red", borderScale: 1.2f);
        button.AddCaption("FIGHT", 68);
        return button;
    }

    /// <summary>The summed damage of the board, in the world at its parent's origin: 2.4 by 0.7 units.</summary>
    public static EnemyDamageCounter DamageTotal(SceneObject parent)
    {
        SceneObject canvas = parent.AddWorldCanvas("DamageTotal");
        SceneObject pill = canvas.AddBox("Pill", 0, 0, 288, 84);
        pill.AddPill(Palette.Ink.WithAlpha(0.88f));
        pill.AddPicture("ui/sword", -88, 0, 0.9f);
        Label total = pill.AddBox("Total", 34, 0, 164, 70).AddText("", 48, Ui.Warning);
        return canvas.Add(new EnemyDamageCounter { Counter = total });
    }
}
