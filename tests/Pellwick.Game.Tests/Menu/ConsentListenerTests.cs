/*
 * Checks that the main menu turns the static events of the consent popups into analytics events,
 * and only while its object is active. Both tests send the same sequence through
 * UseEveryPopupControl and compare the ids in order, led by the menu's own opening event.
 */
namespace Pellwick.Game.Tests;

public class ConsentListenerTests
{
    /// <summary>
    /// One pass through the accept popup, then two through the withdraw popup, one for each answer.
    /// The privacy and terms presses have no entry because they must log nothing.
    /// </summary>
    private static readonly string[] PopupEvents =
    [
        "MainMenu:CCPAPopup:Show", "MainMenu:CCPAPopup:AgreeClicked", "MainMenu:CCPAPopup:Close",
        "MainMenu:ConsentWithdrawPopup:Show", "MainMenu:ConsentWithdrawPopup:NoClicked", "MainMenu:ConsentWithdrawPopup:Close",
        "MainMenu:ConsentWithdrawPopup:Show", "MainMenu:ConsentWithdrawPopup:YesClicked", "MainMenu:ConsentWithdrawPopup:Close",
    ];

    /// <summary>Opens both popups as the consent module does and presses every control once.</summary>
    private static void UseEveryPopupControl(GameTest test)
    {
        var consent = new GameObject("Consent").AddComponent<CCPAPopup>();
        test.RunFrames(1);
        consent.PrivacyBtnClicked();
        consent.TermsBtnClicked();
        consent.AcceptBtnClicked();
        test.RunFrames(1);
        // Either answer closes the popup, so pressing both No and Yes takes two of them.
        var keep = new GameObject("Withdraw").AddComponent<ConsentWithdrawPopup>();
        test.RunFrames(1);
        keep.NoBtnClicked();
        test.RunFrames(1);
        var withdraw = new GameObject("Withdraw").AddComponent<ConsentWithdrawPopup>();
        test.RunFrames(1);
        withdraw.YesBtnClicked();
        test.RunFrames(1);
    }

    [Fact]
    public void While_the_menu_is_active_it_logs_each_consent_popup_event_and_the_links_log_nothing()
    {
        var test = GameTest.Create();
        MenuFixture.Open(test, storyShown: true);

        UseEveryPopupControl(test);

        Assert.Equal(["MainMenu", .. PopupEvents], test.DesignEvents.Where(e => e.StartsWith("MainMenu", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_inactive_menu_no_longer_listens()
    {
        var test = GameTest.Create();
        var menu = MenuFixture.Open(test, storyShown: true);
        // Switched off only after opening, so the menu's own event is already logged and must stay
        // the only one.
        menu.Menu.GameObject.SetActive(false);

        UseEveryPopupControl(test);

        Assert.Equal(["MainMenu"], test.DesignEvents.Where(e => e.StartsWith("MainMenu", StringComparison.Ordinal)));
    }
}
