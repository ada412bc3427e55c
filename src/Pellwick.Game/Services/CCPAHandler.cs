namespace Pellwick.Game;

/// <summary>The consent module's scene-surviving controller: records the choice, opens the popups and releases the splash items.</summary>
public class CCPAHandler : GameBehaviour
{
    /// <summary>The one live handler.</summary>
    public static CCPAHandler? Instance;

    /// <summary>Persistent key of the consent record: 1 agreed, 0 withdrawn.</summary>
    public const string ConsentKey = "CCPA";

    /// <summary>Resource path of the consent popup template.</summary>
    public const string ConsentPopupPath = "Popups/CCPA_Popup";

    /// <summary>Resource path of the consent-withdraw popup template.</summary>
    public const string ConsentWithdrawPopupPath = "Popups/ConsentWithdraw_Popup";

    /// <summary>The maker's terms-of-service page.</summary>
    public string TermsOfServiceUrl = "";

    /// <summary>The maker's privacy-policy page.</summary>
    public string PrivacyPolicyUrl = "";

    /// <summary>Held back until consent is in place; emptied once released.</summary>
    public List<GameObject> splashItems = [];

    /// <summary>True exactly when the stored consent record is 1.</summary>
    public bool CheckCCPAStatus() => throw new NotImplementedException();

    /// <summary>Opens a fresh copy of the consent popup.</summary>
    public void ShowCCPAPopup() => throw new NotImplementedException();

    /// <summary>Opens a fresh copy of the consent-withdraw popup.</summary>
    public void ShowConsentWithdrawPopup() => throw new NotImplementedException();

    /// <summary>Activates the splash items once.</summary>
    public void ShowSplashItems() => throw new NotImplementedException();

    /// <summary>Stores the consent record: 1 for true, 0 for false.</summary>
    public void SetCCPAStatus(bool val) => throw new NotImplementedException();
}
