using System.Collections;

namespace Pellwick.Game;

/// <summary>The menu scene's controller: title screen, story board, settings, prompts and the start of a mission.</summary>
public class MainMenu : GameBehaviour
{
    /// <summary>The menu controller that opened last.</summary>
    public static MainMenu? Instance;

    /// <summary>Version label inside the settings popup.</summary>
    public Text settingsVersion = null!;

    /// <summary>The level map's horizontal scroll view.</summary>
    public ScrollView levelScroller = null!;

    public GameObject settingsPopup = null!;

    /// <summary>Title screen's bottom bar; its first child carries a <see cref="TransitionMove1"/> and an audio source.</summary>
    public GameObject bottumBar = null!;

    public GameObject LevelSelectionScreen = null!;

    /// <summary>The loading screen.</summary>
    public GameObject waitingBG = null!;

    /// <summary>Story board shown on the first run only.</summary>
    public GameObject storyBoard = null!;

    /// <summary>Mission description on the loading screen.</summary>
    public Text DescText = null!;

    /// <summary>Menu music.</summary>
    public AudioSource BGSound = null!;

    /// <summary>The yes/no popup shown before a web page opens.</summary>
    public GameObject ConfirmPopUp = null!;

    /// <summary>The question in the confirmation popup.</summary>
    public Text Msg = null!;

    /// <summary>The address the confirmation popup opens on yes.</summary>
    public string Url = "";

    /// <summary>Click of the level-selection back button.</summary>
    public AudioSource backButtonSound = null!;

    /// <summary>Found when the menu opens.</summary>
    public SoundManager? soundManager;

    /// <summary>The held background load of the gameplay scene.</summary>
    public SceneLoadOperation? async;

    /// <summary>Store page prefix for rating; the application's identifier is appended.</summary>
    public string storePageAddress = "";

    /// <summary>The maker's privacy-policy page.</summary>
    public string privacyPolicyAddress = "";

    /// <summary>Starts the held background load of the gameplay scene.</summary>
    public void StartLoading() => throw new NotImplementedException();

    /// <summary>Releases the held load; the gameplay scene replaces the menu once loaded.</summary>
    public void ActivateScene() => throw new NotImplementedException();

    public void OnPlayButtonPressed() => throw new NotImplementedException();

    /// <summary>Leaves the level-selection screen.</summary>
    public void GoBack() => throw new NotImplementedException();

    public void RateUsButtonPressed() => throw new NotImplementedException();

    public void PrivacyPolicyButtonPressed() => throw new NotImplementedException();

    /// <summary>The confirmation popup's yes: opens <see cref="Url"/>.</summary>
    public void GoToLink() => throw new NotImplementedException();

    public void OnSettingsBtnPressed() => throw new NotImplementedException();

    public void OnSettingsClose() => throw new NotImplementedException();

    public void OnWithdrawConsentButtonClicked() => throw new NotImplementedException();

    /// <summary>A level button; <paramref name="index"/> is its mission number, ignored above the unlock index.</summary>
    public void BtnPressed(int index) => throw new NotImplementedException();

    /// <summary>Plays the newest unlocked mission.</summary>
    public void BtnGoPressed() => throw new NotImplementedException();

    /// <summary>Puts the last mission description on the loading screen.</summary>
    public void ShowDescription() => throw new NotImplementedException();

    /// <summary>Slides the bottom bar in; called by name 0.2 s after opening.</summary>
    public void PlayerButtonAnimate() => throw new NotImplementedException();

    /// <summary>The background load of the gameplay scene, activation held.</summary>
    public IEnumerator load() => throw new NotImplementedException();

    /// <summary>Waits for the end of the frame, then loads the gameplay scene.</summary>
    public IEnumerator StartTyping(int index) => throw new NotImplementedException();

    private void CCPAPopup_onCCPAPopupShowEvent() => throw new NotImplementedException();

    private void CCPAPopup_onCCPAPopupClosedEvent() => throw new NotImplementedException();

    private void CCPAPopup_onCCPAAcceptClickedEvent() => throw new NotImplementedException();

    /// <summary>Logs nothing.</summary>
    private void CCPAPopup_onCCPAPrivacyPolicyClickedEvent()
    {
    }

    /// <summary>Logs nothing.</summary>
    private void CCPAPopup_onCCPATermsOfServiceClickedEvent()
    {
    }

    private void ConsentWithdrawPopup_onConsentWithdrawPopupShowEvent() => throw new NotImplementedException();

    private void ConsentWithdrawPopup_onConsentWithdrawPopupClosedEvent() => throw new NotImplementedException();

    private void ConsentWithdrawPopup_onConsentWithdrawAcceptPressedEvent() => throw new NotImplementedException();

    private void ConsentWithdrawPopup_onConsentWithdrawRejectPressedEvent() => throw new NotImplementedException();
}
