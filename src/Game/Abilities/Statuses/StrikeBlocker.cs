using Tamrik.AttackService;

namespace BRASK.Abilities;

/// <summary>
/// Stops a unit's strikes while any of its producers holds a percent. Afterwards the weapon is as everyone else last
/// left it, so that the end of a status never arms a unit that has died or gone back to the board.
/// </summary>
public sealed class StrikeBlocker : FreezePercentProvider
{
    private bool _isBlocked;
    private bool _isWanted;
    private bool _isSwitching;

    public required WeaponView View { get; init; }

    protected override void OnWake() => View.OnWeaponChangedEvent += OnSwitched;

    protected override void OnProvide(float percent)
    {
        if (_isBlocked == percent > 0)
            return;

        _isBlocked = percent > 0;
        if (_isBlocked)
            _isWanted = View.IsEnable;
        Switch();
    }

    private void OnSwitched(IWeapon? weapon)
    {
        if (!_isBlocked || _isSwitching)
            return;

        _isWanted = View.IsEnable;
        Switch();
    }

    private void Switch()
    {
        _isSwitching = true;

        // The full multiplier also ends the strike animation; going back to 0 switches the weapon on.
        View.SetMultiplier(_isBlocked ? 1 : 0);
        if (!_isWanted)
            View.SetEnable(false);
        _isSwitching = false;
    }
}
