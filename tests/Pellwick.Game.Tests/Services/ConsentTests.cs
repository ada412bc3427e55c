/*
 * Drives the consent and withdraw popups through a headless world and checks the stored consent,
 * the splash item and the order of popup events. The constructor builds the world and subscribes
 * to the popups' static events, which Dispose must detach again. A test writes any saved consent
 * into the store first and calls StartUp afterwards, because the handler settles what to show
 * while StartUp runs its frames. Button methods are called directly, and frames are then run so
 * that popups can close or open. Restart swaps in a new world over the same store, which is how a
 * second launch is played.
 */
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Services;

public sealed class ConsentTests : IDisposable
{
    private const string Privacy = "https://example.org/privacy";
    private const string Terms = "https://example.org/terms";

    /// <summary>
    /// Compared as a whole list, so an extra, missing or misplaced event fails a test. It belongs
    /// to the test and not to the world, so it carries over a Restart unless cleared.
    /// </summary>
    private readonly List<string> heard = new();
    /// <summary>
    /// Starts as an empty action so that Dispose can call it without a null check; Listen replaces
    /// it.
    /// </summary>
    private Action stopListening = () => { };
    /// <summary>
    /// Not readonly, because Restart replaces it. The helpers read it on each call and so follow
    /// the newest world.
    /// </summary>
    private ServiceWorld w;

    public ConsentTests()
    {
        w = new ServiceWorld();
        Listen();
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards. Without this, the
    /// static events would go on holding this test's handlers and list.
    /// </summary>
    public void Dispose()
    {
        stopListening();
    }

    /// <summary>Every popup event as a short name, in the order raised.</summary>
    private void Listen()
    {
        // The delegates are kept in locals because removal needs an equal delegate; writing the
        // same lambda again after -= would remove nothing.
        OnCCPAPopupShow show = () => heard.Add("consent shown");
        OnCCPAAcceptClicked accept = () => heard.Add("agree");
        OnCCPAPrivacyPolicyClicked privacy = () => heard.Add("privacy");
        OnCCPATermsOfServiceClicked terms = () => heard.Add("terms");
        OnCCPAPopupClosed closed = () => heard.Add("consent closed");
        OnConsentWithdrawPopupShow wShow = () => heard.Add("withdraw shown");
        OnConsentWithdrawAcceptPressed yes = () => heard.Add("withdraw yes");
        OnConsentWithdrawRejectPressed no = () => heard.Add("withdraw no");
        OnConsentWithdrawPopupClosed wClosed = () => heard.Add("withdraw closed");
        CCPAPopup.onCCPAPopupShowEvent += show;
        CCPAPopup.onCCPAAcceptClickedEvent += accept;
        CCPAPopup.onCCPAPrivacyPolicyClickedEvent += privacy;
        CCPAPopup.onCCPATermsOfServiceClickedEvent += terms;
        CCPAPopup.onCCPAPopupClosedEvent += closed;
        ConsentWithdrawPopup.onConsentWithdrawPopupShowEvent += wShow;
        ConsentWithdrawPopup.onConsentWithdrawAcceptPressedEvent += yes;
        ConsentWithdrawPopup.onConsentWithdrawRejectPressedEvent += no;
        ConsentWithdrawPopup.onConsentWithdrawPopupClosedEvent += wClosed;
        // Captures the nine locals above, so an event added to the list needs a line in both
        // blocks.
        stopListening = () =>
        {
            CCPAPopup.onCCPAPopupShowEvent -= show;
            CCPAPopup.onCCPAAcceptClickedEvent -= accept;
            CCPAPopup.onCCPAPrivacyPolicyClickedEvent -= privacy;
            CCPAPopup.onCCPATermsOfServiceClickedEvent -= terms;
            CCPAPopup.onCCPAPopupClosedEvent -= closed;
            ConsentWithdrawPopup.onConsentWithdrawPopupShowEvent -= wShow;
            ConsentWithdrawPopup.onConsentWithdrawAcceptPressedEvent -= yes;
            ConsentWithdrawPopup.onConsentWithdrawRejectPressedEvent -= no;
            ConsentWithdrawPopup.onConsentWithdrawPopupClosedEvent -= wClosed;
        };
    }

    /// <summary>A start-up scene of the current world: the popup templates, one splash item held back, and the handler.</summary>
    private (CCPAHandler Handler, GameObject Splash) StartUp()
    {
        // The templates go in under the handler's own path constants, before the handler exists,
        // so they are there when it first asks for a popup.
        w.World.Resources.Register(CCPAHandler.ConsentPopupPath, () => new GameObject("CCPA_Popup").AddComponent<CCPAPopup>().GameObject);
        w.World.Resources.Register(CCPAHandler.ConsentWithdrawPopupPath, () => new GameObject("ConsentWithdraw_Popup").AddComponent<ConsentWithdrawPopup>().GameObject);
        var splash = new GameObject("Splash");
        // Inactive from the start, so finding it active later shows that the handler released it.
        splash.SetActive(false);
        var handler = new GameObject("CCPA").AddComponent<CCPAHandler>(h =>
        {
            h.splashItems = [splash];
            h.PrivacyPolicyUrl = Privacy;
            h.TermsOfServiceUrl = Terms;
        });
        // Callers look for the popup or the released splash item straight after this method, so
        // the frames that settle start-up are run here.
        w.Host.RunFrames(2);
        return (handler, splash);
    }

    /// <summary>The app ends and starts again with the same saved data.</summary>
    private void Restart()
    {
        // The ServiceWorld constructor also resets the game statics, including
        // CCPAHandler.Instance, so the next handler isn't taken for a duplicate. Only the store is
        // passed on.
        w = new ServiceWorld(w.Store);
    }

    private static T? Open<T>() where T : class => World.Current.FindObjectOfType<T>();

    /// <summary>
    /// Null means that no answer was ever saved. This is kept apart from 0, which a withdrawal
    /// writes.
    /// </summary>
    private int? StoredConsent => w.Store.HasKey(CCPAHandler.ConsentKey) ? w.Store.GetInt(CCPAHandler.ConsentKey) : null;

    /// <summary>
    /// First launch: no key, popup open, splash held. Agreeing stores 1 and releases the splash
    /// item. Second launch on the same store: no popup, no events, and the new splash item is
    /// active at once.
    /// </summary>
    [Fact]
    public void On_a_fresh_install_the_popup_holds_the_splash_items_until_the_player_agrees_and_the_next_start_asks_nothing()
    {
        var (handler, splash) = StartUp();
        var popup = Open<CCPAPopup>();
        Assert.NotNull(popup);
        Assert.False(splash.ActiveSelf);
        Assert.Null(StoredConsent);
        Assert.Equal(["consent shown"], heard);

        popup!.AcceptBtnClicked();
        // The events come with the press itself, but the popup is looked for only after a frame,
        // when it has gone.
        w.Host.RunFrames(1);
        Assert.Equal(1, StoredConsent);
        Assert.True(splash.ActiveSelf);
        Assert.Null(Open<CCPAPopup>());
        // The list is emptied once its items are released, which leaves a later agree nothing to
        // activate.
        Assert.Empty(handler.splashItems);
        Assert.Equal(["consent shown", "agree", "consent closed"], heard);

        Restart();
        // Drops the first launch's three events, so the empty check below speaks for the second
        // launch alone.
        heard.Clear();
        var (_, splashAgain) = StartUp();
        Assert.Null(Open<CCPAPopup>());
        Assert.True(splashAgain.ActiveSelf);
        Assert.Empty(heard);
    }

    /// <summary>
    /// Consent of 1 is saved before StartUp, so the game begins as for a player who agreed earlier:
    /// splash released, no popup.
    /// </summary>
    [Fact]
    public void Withdrawing_stores_0_and_opens_a_new_popup_whose_agree_stores_1_without_releasing_the_splash_items_again()
    {
        w.Store.SetInt(CCPAHandler.ConsentKey, 1);
        var (handler, splash) = StartUp();
        Assert.True(splash.ActiveSelf);
        splash.SetActive(false); // the menu has long replaced the splash

        handler.ShowConsentWithdrawPopup();
        w.Host.RunFrames(1);
        Open<ConsentWithdrawPopup>()!.YesBtnClicked();
        // Read before a frame runs: the 0 is written by the press and doesn't wait for the popup
        // to close.
        Assert.Equal(0, StoredConsent);
        // Gives time for the withdraw popup to go and for the consent popup to take its place.
        w.Host.RunFrames(2);
        Assert.Null(Open<ConsentWithdrawPopup>());
        Assert.Equal(["withdraw shown", "withdraw yes", "withdraw closed", "consent shown"], heard);

        Open<CCPAPopup>()!.AcceptBtnClicked();
        w.Host.RunFrames(1);
        Assert.Equal(1, StoredConsent);
        Assert.Null(Open<CCPAPopup>());
        // The item was switched off by hand above, so a second release would show here as active.
        Assert.False(splash.ActiveSelf);
        Assert.Equal(["withdraw shown", "withdraw yes", "withdraw closed", "consent shown", "agree", "consent closed"], heard);
    }

    /// <summary>
    /// The opposite answer: the stored 1 stays, and no consent popup follows, so the event list
    /// ends with the closing.
    /// </summary>
    [Fact]
    public void Keeping_consent_in_the_withdraw_popup_only_closes_it()
    {
        w.Store.SetInt(CCPAHandler.ConsentKey, 1);
        var (handler, _) = StartUp();
        handler.ShowConsentWithdrawPopup();
        w.Host.RunFrames(1);
        Open<ConsentWithdrawPopup>()!.NoBtnClicked();
        w.Host.RunFrames(1);
        Assert.Equal(1, StoredConsent);
        Assert.Null(Open<CCPAPopup>());
        Assert.Null(Open<ConsentWithdrawPopup>());
        Assert.Equal(["withdraw shown", "withdraw no", "withdraw closed"], heard);
    }

    /// <summary>
    /// The link name both picks the button and is the event name expected in the list.
    /// </summary>
    [Theory]
    [InlineData("privacy", Privacy)]
    [InlineData("terms", Terms)]
    public void A_policy_link_opens_its_page_and_keeps_the_popup_open(string link, string address)
    {
        StartUp();
        var popup = Open<CCPAPopup>()!;
        // Removes the "consent shown" of start-up, leaving just what the link press raises.
        heard.Clear();
        if (link == "privacy") popup.PrivacyBtnClicked();
        else popup.TermsBtnClicked();
        w.Host.RunFrames(1);
        Assert.Equal([link], heard);
        Assert.Equal([new Uri(address)], w.Opener.Opened);
        // The same instance is required, so closing the popup and opening a fresh one would fail.
        // Reading a policy is no answer, hence no stored value.
        Assert.Same(popup, Open<CCPAPopup>());
        Assert.Null(StoredConsent);
    }

    /// <summary>
    /// A stored 0 has to act like a missing key. A handler that tested only whether the key exists
    /// would let this player through.
    /// </summary>
    [Fact]
    public void After_a_withdrawal_without_a_new_agree_the_next_start_asks_again_and_holds_the_splash_items()
    {
        w.Store.SetInt(CCPAHandler.ConsentKey, 0);
        var (_, splash) = StartUp();
        Assert.NotNull(Open<CCPAPopup>());
        Assert.False(splash.ActiveSelf);
    }

    /// <summary>
    /// The second handler gets no splash items or addresses, and a frame is run before it is
    /// checked. The first keeps the static Instance and sits in the persistent scene.
    /// </summary>
    [Fact]
    public void A_second_handler_destroys_itself_and_the_first_stays_in_charge()
    {
        w.Store.SetInt(CCPAHandler.ConsentKey, 1);
        var (first, _) = StartUp();
        var second = new GameObject("CCPA again").AddComponent<CCPAHandler>();
        w.Host.RunFrames(1);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, CCPAHandler.Instance);
        Assert.Same(w.World.Scenes.Persistent, first.GameObject.Scene);
    }

    /// <summary>
    /// No frame runs between the presses, so the popup is still there for the second one. If that
    /// counted, "agree" or "consent closed" would appear twice.
    /// </summary>
    [Fact]
    public void Pressing_agree_twice_before_the_popup_goes_reports_it_once()
    {
        StartUp();
        var popup = Open<CCPAPopup>()!;
        popup.AcceptBtnClicked();
        popup.AcceptBtnClicked();
        Assert.Equal(["consent shown", "agree", "consent closed"], heard);
    }
}
