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

    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        if (CheckCCPAStatus()) ShowSplashItems();
        else ShowCCPAPopup();
    }

    protected override void OnDestroy()
    {
        // a handler that is gone must not keep the place of the next one (a new run, a new world)
        if (Instance == this) Instance = null;
    }

    /// <summary>True exactly when the stored consent record is 1.</summary>
    public bool CheckCCPAStatus() => Prefs.GetInt(ConsentKey, 0) == 1;

    /// <summary>Opens a fresh copy of the consent popup.</summary>
    public void ShowCCPAPopup() => OpenPopup(ConsentPopupPath);

    /// <summary>Opens a fresh copy of the consent-withdraw popup.</summary>
    public void ShowConsentWithdrawPopup() => OpenPopup(ConsentWithdrawPopupPath);

    /// <summary>Activates the splash items once.</summary>
    public void ShowSplashItems()
    {
        var items = splashItems;
        splashItems = [];
        foreach (var item in items)
            if (item != null && !item.IsDestroyed) item.SetActive(true);
    }

    /// <summary>Stores the consent record: 1 for true, 0 for false.</summary>
    public void SetCCPAStatus(bool val) => Prefs.SetInt(ConsentKey, val ? 1 : 0);

    private static void OpenPopup(string path)
    {
        var template = Resources.Load(path); // a missing template is reported by the resource library
        if (template != null) Instantiate(template);
    }
}
