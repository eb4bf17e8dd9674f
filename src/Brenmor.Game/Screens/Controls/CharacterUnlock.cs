/*
 * Switches a unit slot between its locked and unlocked look through three nodes it is handed,
 * writing Active only where it differs.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Controls;

/// <summary>The lock badge of a unit slot: its unlock button and the placeholder over the locked unit.</summary>
public sealed class CharacterUnlock
{
    private readonly UiNode _unlockBtn;
    private readonly UiNode _unlockCharacterPlaceHolder;
    private readonly UiNode _lockButtonBuy;

    public CharacterUnlock(UiNode unlockButton, UiNode placeholder, UiNode lockButtonBuy)
    {
        _unlockBtn = unlockButton;
        _unlockCharacterPlaceHolder = placeholder;
        _lockButtonBuy = lockButtonBuy;
    }

    /// <summary>
    /// Leaves the unlock button's own Active as it is; only the buy node and the placeholder
    /// change.
    /// </summary>
    public void Unlock()
    {
        if (!_lockButtonBuy.Active) _lockButtonBuy.Active = true;
        if (_unlockCharacterPlaceHolder.Active) _unlockCharacterPlaceHolder.Active = false;
    }

    /// <summary>
    /// Leaves the buy node's Active as it is.
    /// </summary>
    public void Lock()
    {
        if (!_unlockBtn.Active) _unlockBtn.Active = true;
        if (!_unlockCharacterPlaceHolder.Active) _unlockCharacterPlaceHolder.Active = true;
    }
}
