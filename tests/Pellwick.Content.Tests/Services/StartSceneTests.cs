/*
 * Loads the start scene in a ContentWorld and checks how the stored consent value decides between
 * the consent popup and the main menu. A test that needs consent beforehand writes it to the store
 * first, because Start loads the scene at once. Buttons are then found by label and clicked, and a
 * few frames run before the outcome is read from the store, the scene list or the recorded
 * services. xUnit builds a new instance for each test case, so w is not shared between them.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Services;

public sealed class StartSceneTests : IDisposable
{
    private readonly ContentWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The frames after the load give the scene's callbacks time to act on the stored consent, so
    /// the store must be filled before this call.
    /// </summary>
    private void Start()
    {
        w.World.Scenes.LoadSceneNow(StartSceneBuilder.SceneName);
        w.Host.RunFrames(3);
    }

    private bool InMenu => w.World.Scenes.Active.Name == Constant.SCENE.MAIN_MENU;

    [Fact]
    public void On_a_fresh_install_the_consent_popup_holds_the_way_to_the_menu_until_the_player_agrees()
    {
        Start();
        Assert.NotNull(w.Find<CCPAPopup>());
        Assert.False(InMenu);
        // Ten times the frames that Start allows: the menu must be held back by the popup, not
        // merely be slow to arrive.
        w.Host.RunFrames(30);
        Assert.False(InMenu);
        Assert.DoesNotContain("Splash", w.DesignEvents);

        w.Button("Agree").OnClick.Invoke();
        w.Host.RunFrames(3);
        Assert.Equal(1, w.Store.GetInt(CCPAHandler.ConsentKey));
        Assert.True(InMenu);
        Assert.Contains("Splash", w.DesignEvents);
        Assert.Null(w.Find<CCPAPopup>());
    }

    [Fact]
    public void With_consent_stored_the_start_goes_straight_to_the_menu_and_the_services_stay_for_the_run()
    {
        w.Store.SetInt(CCPAHandler.ConsentKey, 1);
        Start();
        Assert.True(InMenu);
        Assert.Null(w.Find<CCPAPopup>());
        // The menu is the active scene by now, so finding the services in the persistent scene
        // shows that they outlived the change of scene.
        var persistent = w.World.Scenes.Persistent;
        Assert.Same(persistent, w.Find<CCPAHandler>()!.GameObject.Scene);
        Assert.Same(persistent, w.Find<AdPlacementHandler>()!.GameObject.Scene);
        Assert.Same(persistent, w.Find<LocalNotificationManager>()!.GameObject.Scene);
        Assert.Same(persistent, w.Find<SocialInitializer>()!.GameObject.Scene);
        Assert.Same(persistent, w.Find<HouseAdOverlay>()!.GameObject.Scene);
        Assert.IsType<HouseAdOverlay>(w.World.Services.Get<IHouseAdPresenter>());
        Assert.IsType<ToastOverlay>(w.World.Services.Get<IToastPresenter>());
    }

    [Theory]
    [InlineData("Privacy Policy", "https://example.org/privacy")]
    [InlineData("Terms of Service", "https://example.org/terms")]
    public void The_policy_buttons_open_the_addresses_from_the_settings_and_keep_the_popup(string button, string address)
    {
        Start();
        w.Button(button).OnClick.Invoke();
        w.Host.RunFrames(2);
        // The whole list is compared, so one click must open exactly one address.
        Assert.Equal([new Uri(address)], w.Opener.Opened);
        Assert.NotNull(w.Find<CCPAPopup>());
    }

    [Fact]
    public void Withdrawing_through_the_withdraw_popup_asks_for_consent_again()
    {
        w.Store.SetInt(CCPAHandler.ConsentKey, 1);
        Start();
        CCPAHandler.Instance!.ShowConsentWithdrawPopup();
        w.Host.RunFrames(2);
        w.Button("Withdraw").OnClick.Invoke();
        w.Host.RunFrames(2);
        Assert.Equal(0, w.Store.GetInt(CCPAHandler.ConsentKey));
        Assert.Null(w.Find<ConsentWithdrawPopup>());
        Assert.NotNull(w.Find<CCPAPopup>());

        w.Button("Agree").OnClick.Invoke();
        w.Host.RunFrames(2);
        Assert.Equal(1, w.Store.GetInt(CCPAHandler.ConsentKey));
        Assert.Null(w.Find<CCPAPopup>());
    }

    [Fact]
    public void Keep_playing_leaves_consent_as_it_was()
    {
        w.Store.SetInt(CCPAHandler.ConsentKey, 1);
        Start();
        CCPAHandler.Instance!.ShowConsentWithdrawPopup();
        w.Host.RunFrames(2);
        w.Button("Keep").OnClick.Invoke();
        w.Host.RunFrames(2);
        Assert.Equal(1, w.Store.GetInt(CCPAHandler.ConsentKey));
        Assert.Null(w.Find<ConsentWithdrawPopup>());
        // Withdrawing brings this popup back, so its absence is what tells Keep from Withdraw once
        // both have closed the withdraw popup.
        Assert.Null(w.Find<CCPAPopup>());
    }
}
