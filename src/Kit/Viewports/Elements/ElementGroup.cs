namespace Tamrik.Viewports;

/// <summary>A list of views under one object, which are made when first needed and then reused.</summary>
public abstract class ElementGroup<TElement> : Component where TElement : Component
{
    public required ITemplate<TElement> Template { get; init; }

    protected List<TElement> Elements { get; } = [];

    public abstract void UpdateContent();

    public TElement? GetBy(int index) => index < Elements.Count ? Elements[index] : null;

    /// <summary>Leaves exactly this many elements active.</summary>
    protected void Init(int amount)
    {
        DisableAll();
        for (int i = 0; i < amount; i++)
            GetOrCreateElement(i);
    }

    /// <summary>New indices must be asked for in ascending order.</summary>
    protected TElement GetOrCreateElement(int index)
    {
        TElement? element = GetBy(index);
        if (element is null)
            Elements.Add(element = Template.Instantiate(Transform));

        element.Owner.SetActive(true);
        return element;
    }

    protected void DisableAll() => Elements.ForEach(element => element.Owner.SetActive(false));
}
