using Tamrik.Viewports;

namespace Tamrik.Upgrades;

/// <summary>One upgrade in the shop: its button, and whether its next level can be bought.</summary>
public abstract class BaseUpgradeItemView : Component
{
    private IUpgrade _upgrade = null!;
    private Action<IUpgrade>? _onClick;

    // All must be set. They are not marked as required, so that one generic builder can make every kind of item.
    public BaseUpgradeConfig Config { get; init; } = null!;
    public ButtonBehaviour Button { get; init; } = null!;
    public SceneObject Price { get; init; } = null!;
    public SceneObject AvailableState { get; init; } = null!;

    /// <summary>Also active at the maximum, if the last level's price is beyond the balance.</summary>
    public SceneObject NonAvailableState { get; init; } = null!;

    public SceneObject MaxState { get; init; } = null!;

    public IUpgradeLevel NextLevel => _upgrade.Next();

    public void Init(IUpgrade upgrade, Func<IUpgradeLevel, bool> checkSolvency, Action<IUpgrade>? onClick)
    {
        _upgrade = upgrade;
        _onClick = onClick;
        UpdateView(upgrade, checkSolvency);
        Button.Init(OnClick);
    }

    public void SetInteractable(bool isInteractable) => Button.SetInteractive(isInteractable);

    protected virtual void UpdateView(IUpgrade upgrade, Func<IUpgradeLevel, bool> checkSolvency)
    {
        bool isAffordable = checkSolvency(NextLevel);
        AvailableState.SetActive(isAffordable && !upgrade.IsMax);
        NonAvailableState.SetActive(!isAffordable);
        MaxState.SetActive(upgrade.IsMax);
        Price.SetActive(!upgrade.IsMax);
    }

    private void OnClick() => _onClick?.Invoke(_upgrade);
}
