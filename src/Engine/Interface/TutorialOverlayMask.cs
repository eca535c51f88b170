namespace Engine;

/// <summary>Darkens its rectangle except where a highlight marker is; the pointer also passes only there.</summary>
public sealed class TutorialOverlayMask : Graphic
{
    private static readonly Sprite RoundHole = new("round-hole", new Vector2(64), () =>
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
        <path d="M0 0H64V64H0ZM32 0A32 32 0 0 0 32 64A32 32 0 0 0 32 0Z" fill="#fff" fill-rule="evenodd"/>
        </svg>
        """);

    private readonly List<Rect> _pieces = [];

    public override bool Raycast(Vector2 screenPoint, Camera? camera)
    {
        foreach (TutorialHighlightMarker marker in Owner.Runtime.Highlights)
        {
            if (marker.CutOut.Contains(screenPoint))
                return false;
        }

        return base.Raycast(screenPoint, camera);
    }

    protected internal override void Draw(DrawList list)
    {
        _pieces.Clear();
        _pieces.Add(Rect.Box.Transformed(list.Matrix));
        foreach (TutorialHighlightMarker marker in Owner.Runtime.Highlights)
            Cut(marker.CutOut);

        list.Matrix = Matrix3x2.Identity;
        foreach (Rect piece in _pieces)
            list.Add(Sprite.Blank, piece, DrawnColor);
        foreach (TutorialHighlightMarker marker in Owner.Runtime.Highlights)
            RoundOff(list, marker.CutOut, marker.CornerRadius);
    }

    private void RoundOff(DrawList list, Rect hole, float radius)
    {
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];
        var size = new Vector2(radius);
        foreach (Vector2 corner in corners)
        {
            var quarter = new Rect(corner / 2, new Vector2(0.5f));
            list.Add(RoundHole, new Rect(hole.Min + corner * (hole.Size - size), size), quarter, DrawnColor);
        }
    }

    /// <summary>Replaces every piece that the hole touches with the four strips around it.</summary>
    private void Cut(Rect hole)
    {
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            Rect piece = _pieces[i];
            Rect gap = piece.Intersect(hole);
            if (gap.IsEmpty)
                continue;

            _pieces.RemoveAt(i);
            Keep(piece.Min, new Vector2(piece.Max.X, gap.Min.Y));
            Keep(new Vector2(piece.Min.X, gap.Max.Y), piece.Max);
            Keep(new Vector2(piece.Min.X, gap.Min.Y), new Vector2(gap.Min.X, gap.Max.Y));
            Keep(new Vector2(gap.Max.X, gap.Min.Y), new Vector2(piece.Max.X, gap.Max.Y));
        }
    }

    private void Keep(Vector2 min, Vector2 max)
    {
        // Holes that meet leave slivers of rounding between them.
        if (max.X - min.X > 0.01f && max.Y - min.Y > 0.01f)
            _pieces.Add(new Rect(min, max - min));
    }
}

/// <summary>Cuts its object's rectangle out of the tutorial overlay while it is enabled.</summary>
public sealed class TutorialHighlightMarker : Component
{
    /// <summary>In screen pixels. For a cut-out that no other one touches.</summary>
    public float CornerRadius { get; init; }

    /// <summary>In screen space.</summary>
    public Rect CutOut => Owner.FindUpwards<TutorialCompatibleMask>() is { IsEnabled: true } mask
        ? Owner.Rect.ScreenBox.Intersect(mask.Owner.Rect.ScreenBox)
        : Owner.Rect.ScreenBox;

    protected override void OnEnable() => Owner.Runtime.Highlights.Add(this);

    protected override void OnDisable() => Owner.Runtime.Highlights.Remove(this);
}

/// <summary>Clips what is drawn below it to its object's rectangle, and their cut-outs in the overlay too.</summary>
public sealed class TutorialCompatibleMask : DrawScope
{
    internal override DrawState Apply(DrawState state)
    {
        Rect box = Owner.Rect.Box.Transformed(Transform.Matrix * state.View);
        return state with { Clip = state.Clip?.Intersect(box) ?? box };
    }
}
