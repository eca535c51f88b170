namespace BRASK.Playtest;

/// <summary>What the monkey does with the pointer. It never waits for the game to be ready.</summary>
/// <param name="frame">Runs one frame, before which the game may be restarted under the pointer.</param>
internal sealed class Gestures(Play game, Dice dice, Action frame)
{
    private readonly Targets _targets = new(game, dice);

    private PointerInput Pointer => game.Runtime.Pointer;

    public void MakeOne()
    {
        int zeal = game.IsIn<ReplaceEnemyState>() ? 30 : 3;
        dice.Weighted<Action>(
            (5, () => Click(_targets.Control())),
            (2, () => Click(_targets.Anything())),
            (2, () => DoubleClick(dice.Chance(0.7) ? _targets.Control() : _targets.Anything())),
            (zeal, () => Drag(_targets.Drag())),
            (1, () => Drag((_targets.Anything(), _targets.Anything()))),
            (1, ClickAndGrab),
            (2, Flurry),
            (3, () => Rest(dice.Between(0, 1.5f))))();
    }

    private void Click(Vector2 point)
    {
        Pointer.ReportPress(point);
        Pause();
        Pointer.ReportRelease(point);
        Pause();
    }

    private void DoubleClick(Vector2 point)
    {
        Click(point);
        Rest(dice.OneOf(0, dice.Between(0, 0.5f)));
        Click(point);
    }

    /// <summary>Grabs something in the very frames in which a click is changing the screen.</summary>
    private void ClickAndGrab()
    {
        Click(_targets.Control());
        frame();
        Drag(_targets.Drag());
    }

    private void Drag((Vector2 From, Vector2 To) path)
    {
        Pointer.ReportPress(path.From);
        Linger();
        for (int detours = dice.OneOf(0, 0, 0, 1, 2); detours > 0; detours--)
        {
            Pointer.ReportMove(dice.Chance(0.5) ? _targets.Anything() : _targets.Drag().To);
            Linger();
        }

        Pointer.ReportMove(path.To);
        Linger();
        dice.Weighted<Action>(
            (14, () => Pointer.ReportRelease(path.To)),
            (1, () => Pointer.ReportRelease(_targets.Anything())),
            (2, Pointer.ReportCancel),
            (1, () => Rest(dice.Between(0, 3))))();
        Pause();
    }

    /// <summary>Events in no sensible order, all within one frame.</summary>
    private void Flurry()
    {
        for (int events = dice.Next(2, 9); events > 0; events--)
        {
            dice.OneOf<Action<Vector2>>(
                Pointer.ReportPress, Pointer.ReportPress, Pointer.ReportRelease, Pointer.ReportRelease,
                Pointer.ReportMove, _ => Pointer.ReportCancel())(_targets.Anything());
        }

        Rest(dice.Between(0, 0.4f));
    }

    private void Pause() => Rest(dice.OneOf(0, 0.001f, 0.1f));

    /// <summary>Mostly long enough to pick up or to merge, and sometimes just not.</summary>
    private void Linger() => Rest(dice.Weighted((1, 0), (2, dice.Between(0, 0.15f)), (7, dice.Between(0.2f, 0.4f))));

    private void Rest(float seconds)
    {
        for (float left = seconds; left > 0; left -= game.FrameTime)
            frame();
    }
}
