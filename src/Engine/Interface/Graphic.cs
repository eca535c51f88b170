namespace Engine;

/// <summary>Something drawn in its object's rectangle. An object holds at most one.</summary>
public abstract class Graphic : Tinted
{
    private Color _crossFaded = Color.White;
    private Tween? _crossFade;

    public RectTransform Rect => Owner.Rect;

    /// <summary>Whether the pointer stops here rather than going through.</summary>
    public bool IsRaycastTarget { get; set; }

    /// <summary>The place in its canvas's drawing order as last collected; -1 while it is not shown.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>The colour with the material's tint and the cross-fade applied.</summary>
    public Color DrawnColor => Color * Material.Tint * _crossFaded;

    /// <summary>Whether a point inside the rectangle counts as a hit.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? camera) =>
        CanvasGroup.AllOver(Owner, static group => group.BlocksRaycasts)
        && (Owner.FindUpwards<TutorialCompatibleMask>() is not { IsEnabled: true } mask
            || mask.Owner.Rect.Contains(screenPoint, camera));

    /// <summary>Fades a second tint on top of <see cref="Tinted.Color"/>; buttons show their state with it.</summary>
    public virtual void CrossFadeColor(Color target, float seconds, bool ignoreTimeScale, bool useAlpha)
    {
        _crossFade?.Kill();
        Color to = useAlpha ? target : target.WithAlpha(_crossFaded.A);
        if (seconds <= 0)
        {
            _crossFaded = to;
            return;
        }

        _crossFade = Tweens.Of(this, seconds, () => _crossFaded, (from, t) => _crossFaded = Color.Lerp(from, to, t));
        if (ignoreTimeScale)
            _crossFade.Unscaled();
    }

    /// <summary>Tells the graphic that its material was replaced; only one that passes it on needs to know.</summary>
    public virtual void SetMaterialDirty() { }

    protected override void OnDisable() => Depth = -1;

    private protected override void OnAttach()
    {
        base.OnAttach();
        _ = Owner.Rect;
    }
}

/// <summary>A sprite over the rectangle, nine-sliced if it has a border; without one, a block of colour.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the sprite into the rectangle rather than stretching it.</summary>
    public bool KeepsAspect { get; init; }

    /// <summary>Units per art pixel of a nine-sliced sprite's border.</summary>
    public float BorderScale { get; init; } = 1;

    /// <summary>How much of the picture is shown, from the left.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    protected internal override void Draw(DrawList list)
    {
        Sprite shown = Sprite ?? Sprite.Blank;
        Rect box = Rect.Box;
        if (KeepsAspect)
        {
            Vector2 room = box.Size / shown.Size;
            box = Engine.Rect.Around(box.Center, shown.Size * Math.Min(room.X, room.Y));
        }

        if (FillAmount < 1)
        {
            Rect filled = (box with { Size = box.Size * new Vector2(FillAmount, 1) }).Transformed(list.Matrix);
            list.State = list.State with { Clip = list.State.Clip?.Intersect(filled) ?? filled };
        }

        list.AddSliced(shown, box, BorderScale, DrawnColor);
    }
}

/// <summary>Shows a stretch of a texture that repeats in both directions.</summary>
public sealed class RawImage(Sprite texture) : Graphic
{
    /// <summary>In repeats of the texture.</summary>
    public Rect UvRect { get; set; } = Engine.Rect.Unit;

    /// <summary>The texture has no texel that lets anything through: filling the screen, it hides what is beneath.</summary>
    public bool IsOpaque { get; init; }

    protected internal override void Draw(DrawList list)
    {
        if (IsOpaque && DrawnColor.A >= 1)
            list.Cover(Rect.Box);

        for (float y = MathF.Floor(UvRect.Min.Y); y < UvRect.Max.Y; y++)
        {
            for (float x = MathF.Floor(UvRect.Min.X); x < UvRect.Max.X; x++)
            {
                var tile = new Rect(new Vector2(x, y), Vector2.One);
                Rect shown = tile.Intersect(UvRect);
                list.Add(texture, Rect.Box.Part(shown.FractionsOf(UvRect)), shown.FractionsOf(tile), DrawnColor);
            }
        }
    }
}
