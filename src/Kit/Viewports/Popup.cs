/*
 * Init binds the back button to OnClickBack, which tells the listeners first and only then starts
 * the hiding.
 */
namespace Tamrik.Viewports;

/// <summary>A window that its back button closes.</summary>
public class Popup : Window
{
    public event Action? OnClickBackEvent;

    public required ButtonBehaviour BackButton { get; init; }

    public override void Init() => BackButton.Init(OnClickBack);

    protected virtual void OnClickBack()
    {
        OnClickBackEvent?.Invoke();
        Hide();
    }
}
