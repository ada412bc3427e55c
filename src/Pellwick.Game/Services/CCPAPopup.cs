/*
 * Runs the three buttons of the consent popup and announces each step through static events. The
 * base class calls RaiseShown from Start and RaiseClosed from ClosePopup. Each button method first
 * checks Closed, then asks the CCPAHandler instance for its part, then raises its own event. Only
 * agreeing goes on to close the popup.
 */
namespace Pellwick.Game;

/// <summary>The consent popup: agree, privacy policy and terms of service.</summary>
public class CCPAPopup : ClosingPopup
{
    /// <summary>
    /// The handler lists are static, so they outlive a single popup: a listener hears later popups
    /// too until it unsubscribes. A list with no subscriber is null, hence the null-conditional
    /// calls.
    /// </summary>
    internal static OnCCPAPopupShow? popupShowHandlers;
    internal static OnCCPAAcceptClicked? acceptClickedHandlers;
    internal static OnCCPAPrivacyPolicyClicked? privacyPolicyClickedHandlers;
    internal static OnCCPATermsOfServiceClicked? termsOfServiceClickedHandlers;
    internal static OnCCPAPopupClosed? popupClosedHandlers;

    /// <summary>The popup started.</summary>
    public static event OnCCPAPopupShow? onCCPAPopupShowEvent
    {
        add => popupShowHandlers += value;
        remove => popupShowHandlers -= value;
    }

    /// <summary>The player agreed.</summary>
    public static event OnCCPAAcceptClicked? onCCPAAcceptClickedEvent
    {
        add => acceptClickedHandlers += value;
        remove => acceptClickedHandlers -= value;
    }

    /// <summary>The privacy-policy link was pressed.</summary>
    public static event OnCCPAPrivacyPolicyClicked? onCCPAPrivacyPolicyClickedEvent
    {
        add => privacyPolicyClickedHandlers += value;
        remove => privacyPolicyClickedHandlers -= value;
    }

    /// <summary>The terms-of-service link was pressed.</summary>
    public static event OnCCPATermsOfServiceClicked? onCCPATermsOfServiceClickedEvent
    {
        add => termsOfServiceClickedHandlers += value;
        remove => termsOfServiceClickedHandlers -= value;
    }

    /// <summary>The popup closed.</summary>
    public static event OnCCPAPopupClosed? onCCPAPopupClosedEvent
    {
        add => popupClosedHandlers += value;
        remove => popupClosedHandlers -= value;
    }

    protected override void RaiseShown() => popupShowHandlers?.Invoke();

    protected override void RaiseClosed() => popupClosedHandlers?.Invoke();

    /// <summary>Records consent, releases the splash items and closes the popup.</summary>
    public void AcceptBtnClicked()
    {
        // Without this check a second press in the closing frame would set the status again and
        // raise the accept and closed events twice.
        if (Closed) return;
        var handler = Handler();
        if (handler != null)
        {
            // The status is set before the accept event is raised, so listeners run after the
            // handler has been told. With no handler both calls are skipped, but the event and the
            // close still happen.
            handler.SetCCPAStatus(true);
            handler.ShowSplashItems();
        }
        acceptClickedHandlers?.Invoke();
        ClosePopup();
    }

    /// <summary>Opens the privacy-policy page; the popup stays open.</summary>
    public void PrivacyBtnClicked()
    {
        if (Closed) return;
        var handler = Handler();
        // The address comes from the handler, so without one no page opens; the click is still
        // announced.
        if (handler != null) Application.OpenURL(handler.PrivacyPolicyUrl);
        privacyPolicyClickedHandlers?.Invoke();
    }

    /// <summary>Opens the terms-of-service page; the popup stays open.</summary>
    public void TermsBtnClicked()
    {
        if (Closed) return;
        var handler = Handler();
        if (handler != null) Application.OpenURL(handler.TermsOfServiceUrl);
        termsOfServiceClickedHandlers?.Invoke();
    }

    /// <summary>
    /// Looks the handler up on each press instead of keeping it, and logs a warning each time it is
    /// missing. Callers must check for null.
    /// </summary>
    private static CCPAHandler? Handler()
    {
        var handler = CCPAHandler.Instance;
        if (handler == null) Pellwick.Platform.Log.Warning("consent: the popup was used without a consent handler in the scene");
        return handler;
    }
}
