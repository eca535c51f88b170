/*
 * Shows one CardView per card and passes the click callback on to each of them.
 */
using Tamrik.Viewports;

namespace BRASK.Cards;

/// <summary>The cards on offer.</summary>
public sealed class CardGroup : ElementGroup<CardView>
{
    private CardView.Data[] _datas = [];
    private Action<CardView.Data>? _onClick;

    public void Init(CardView.Data[] datas, Action<CardView.Data>? onClick)
    {
        // Stored before the elements are filled, since UpdateContent reads both fields and needs
        // an element for each card.
        _datas = datas;
        _onClick = onClick;
        Init(datas.Length);
        UpdateContent();
    }

    public override void UpdateContent()
    {
        for (int i = 0; i < _datas.Length; i++)
            Elements[i].Init(_datas[i], _onClick);
    }

    public void ToggeInteractable(bool interactable) => Elements.ForEach(view => view.ToggeInteractable(interactable));
}
