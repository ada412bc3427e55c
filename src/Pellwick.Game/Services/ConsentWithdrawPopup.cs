namespace Pellwick.Game;

/// <summary>The consent-withdraw popup reached from the menu's settings.</summary>
public class ConsentWithdrawPopup : GameBehaviour
{
    private static OnConsentWithdrawPopupShow? popupShowHandlers;
    private static OnConsentWithdrawAcceptPressed? acceptPressedHandlers;
    private static OnConsentWithdrawRejectPressed? rejectPressedHandlers;
    private static OnConsentWithdrawPopupClosed? popupClosedHandlers;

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

    // A second press in the frame the popup closes (it goes at the end of the frame) does nothing.
    [NotCopied] private bool closed;

    protected override void Start() => popupShowHandlers?.Invoke();

    /// <summary>Withdraws consent and opens a fresh consent popup.</summary>
    public void YesBtnClicked()
    {
        if (closed) return;
        acceptPressedHandlers?.Invoke();
        var handler = CCPAHandler.Instance;
        if (handler != null)
        {
            handler.ShowCCPAPopup();
            handler.SetCCPAStatus(false);
        }
        else Pellwick.Platform.Log.Warning("consent: withdrawn without a consent handler in the scene; nothing was stored");
        ClosePopup();
    }

    /// <summary>Keeps consent and closes the popup.</summary>
    public void NoBtnClicked()
    {
        if (closed) return;
        rejectPressedHandlers?.Invoke();
        ClosePopup();
    }

    /// <summary>Reports the close and destroys the popup.</summary>
    private void ClosePopup()
    {
        closed = true;
        popupClosedHandlers?.Invoke();
        Destroy(GameObject);
    }
}
