namespace Engine;

/// <summary>A choice among the 32 layers that <see cref="SceneObject.Layer"/> can be.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>The layer of objects that a query without a mask of its own passes over.</summary>
    public const int UnqueriedLayer = 2;

    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(~0);
    public static readonly LayerMask DefaultQuery = new(~(1 << UnqueriedLayer));

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int value = 0;
        foreach (int layer in layers)
            value |= 1 << layer;
        return new LayerMask(value);
    }

    public bool Contains(int layer) => (Value & 1 << layer) != 0;
}
