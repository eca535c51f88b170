namespace Engine;

/// <summary>
/// Where an object is drawn: screen canvases over the world, then by layer, then by order, and what is equal in these
/// in scene order, parents first.
/// </summary>
/// <param name="ByHeight">Among equals, the lower an object stands, the further in front it is.</param>
public readonly record struct DrawOrder(byte Layer, sbyte Order = 0, bool ByHeight = false);

/// <summary>A component that adds to the picture.</summary>
public abstract class Drawable : Component
{
    /// <summary>Has nothing to draw just now, and so need be neither sorted nor placed.</summary>
    internal virtual bool IsBlank => false;

    protected internal abstract void Draw(DrawList list);

    private protected override void OnAttach()
    {
        (Owner.Drawables ??= []).Add(this);
        Owner.Scene.Reshape();
    }
}

/// <summary>A drawable with a colour and a material.</summary>
public abstract class Tinted : Drawable
{
    public Color Color { get; set; } = Color.White;

    public Material Material { get; set; } = new();
}

/// <summary>Named colours that change how a sprite looks: a tint that multiplies and an emission that adds.</summary>
public sealed class Material
{
    public const string TintParameter = "_Color";
    public const string EmissionParameter = "_EmissionColor";

    public Color Tint { get; set; } = Color.White;
    public Color Emission { get; set; } = Color.Black;

    public Color GetColor(string parameter) => IsTint(parameter) ? Tint : Emission;

    public void SetColor(string parameter, Color color)
    {
        if (IsTint(parameter))
            Tint = color;
        else
            Emission = color;
    }

    private static bool IsTint(string parameter) => parameter switch
    {
        TintParameter => true,
        EmissionParameter => false,
        _ => throw new ArgumentException($"A material has no colour named {parameter}.", nameof(parameter)),
    };
}

/// <summary>A component that changes how its object and all its descendants are drawn.</summary>
public abstract class DrawScope : Component
{
    internal abstract DrawState Apply(DrawState state);

    private protected override void OnAttach()
    {
        (Owner.DrawScopes ??= []).Add(this);
        Owner.Scene.Reshape();
    }
}

/// <summary>What an object inherits from its ancestors. The clip is in screen space.</summary>
internal readonly record struct DrawState(Matrix3x2 View, bool IsScreen, float Alpha, Rect? Clip);
