using Tamrik.SaveService;

namespace BRASK.Windows;

/// <summary>Says why progress is not being saved, for as long as it isn't; hidden while saves succeed.</summary>
public sealed class SaveNotice : Component
{
    private SaveStatus _status = null!;

    public required Label Text { get; init; }

    /// <summary>What shows or hides along with the text.</summary>
    public required SceneObject Panel { get; init; }

    public bool IsShown => Panel.IsActive;

    [Inject]
    public void Construct(SaveStatus status)
    {
        _status = status;
        _status.Changed += Show;
        Show();
    }

    protected override void OnDestroy() => _status.Changed -= Show;

    private void Show()
    {
        Text.Text = _status.Problem ?? "";
        Panel.SetActive(_status.Problem is not null);
    }
}
