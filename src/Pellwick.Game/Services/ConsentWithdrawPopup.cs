/*
 * Asks the player to withdraw or keep consent and announces the answer through static events. Both
 * buttons ignore presses once Closed is set, raise their own event first and end in ClosePopup,
 * which raises the closed event through RaiseClosed. Only the yes button touches the CCPAHandler.
 */
namespace Pellwick.Game;

/// <summary>The consent-withdraw popup reached from the menu's settings.</summary>
public class ConsentWithdrawPopup : ClosingPopup
{
    /// <summary>
    /// Shared by all instances of the popup and null while nobody is subscribed, which is why each
    /// raise is null-conditional.
    /// </summary>
    internal static OnConsentWithdrawPopupShow? popupShowHandlers;
    internal static OnConsentWithdrawAcceptPressed? acceptPressedHandlers;
    internal static OnConsentWithdrawRejectPressed? rejectPressedHandlers;
    internal static OnConsentWithdrawPopupClosed? popupClosedHandlers;

    /// <summary>The popup started.</summary>
    public static event OnConsentWithdrawPopupShow? onConsentWithdrawPopupShowEvent
    {
        add => popupShowHandlers += value;
        remove => popupShowHandlers -= value;
    }

    /// <summary>The player withdrew consent.</summary>
    public static event OnConsentWithdrawAcceptPressed? onConsentWithdrawAcceptPressedEvent
    {
        add => acceptPressedHandlers += value;
        remove => acceptPressedHandlers -= value;
    }

    /// <summary>The player kept consent.</summary>
    public static event OnConsentWithdrawRejectPressed? onConsentWithdrawRejectPressedEvent
    {
        add => rejectPressedHandlers += value;
        remove => rejectPressedHandlers -= value;
    }

    /// <summary>The popup closed.</summary>
    public static event OnConsentWithdrawPopupClosed? onConsentWithdrawPopupClosedEvent
    {
        add => popupClosedHandlers += value;
        remove => popupClosedHandlers -= value;
    }

    protected override void RaiseShown() => popupShowHandlers?.Invoke();

    protected override void RaiseClosed() => popupClosedHandlers?.Invoke();

    /// <summary>Withdraws consent and opens a fresh consent popup.</summary>
    public void YesBtnClicked()
    {
        if (Closed) return;
        // Raised before the handler is looked up, so listeners run while the old status still
        // stands, and they are called even when no handler exists to change it.
        acceptPressedHandlers?.Invoke();
        var handler = CCPAHandler.Instance;
        if (handler != null)
        {
            // The consent popup is requested first and the status set to false second; both come
            // before ClosePopup, so closed listeners run after the withdrawal.
            handler.ShowCCPAPopup();
            handler.SetCCPAStatus(false);
        }
        else Pellwick.Platform.Log.Warning("consent: withdrawn without a consent handler in the scene; nothing was stored");
        ClosePopup();
    }

    /// <summary>Keeps consent and closes the popup.</summary>
    public void NoBtnClicked()
    {
        if (Closed) return;
        // No handler is involved here: keeping consent leaves the status as it was.
        rejectPressedHandlers?.Invoke();
        ClosePopup();
    }
}
