using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Draws the full-screen house ad the house-ad network shows: the creative's picture, its title and line, a
/// get-it-now button and, after the ad's close delay, a close button (a countdown stands in for it until then).
/// Works in real time, so it runs while the game is paused. While an ad is up the game holds still (time scale 0, set
/// again every frame, as a pausing panel does): a mission or its opening cinematic that starts under the ad waits for it
/// to close instead of playing on unseen. It registers itself as the world's house-ad presenter.</summary>
public sealed class HouseAdOverlay : GameBehaviour, IHouseAdPresenter
{
    public GameObject root = null!;
    public Image picture = null!;
    public Text title = null!;
    public Text tagline = null!;
    public Text actionLabel = null!;
    public GameObject closeButton = null!;
    public Text countdown = null!;

    [NotCopied] private HouseAdDisplay? display;
    [NotCopied] private int shownCountdown = -1;
    [NotCopied] private float timeScaleBefore = 1f;

    /// <summary>The ad on screen, if any.</summary>
    public HouseAdDisplay? Display => display;

    /// <summary>Builds the overlay (hidden) on its own scene-surviving canvas.</summary>
    public static HouseAdOverlay Create()
    {
        var canvas = Ui.CreateCanvas("House Ad Overlay", ServiceStyle.AdSortOrder);
        var ad = Ui.CreateElement("Ad", canvas).Stretch();
        Ui.CreatePanel("Backdrop", ad, new Color(0.03f, 0.03f, 0.05f, 0.94f)).RectTransform.Stretch();

        var frame = Ui.CreatePanel("Picture Frame", ad, ServiceStyle.CardEdge, cornerRadius: 18f);
        frame.RectTransform.Place(Anchor.Center, new Vector2(0f, -78f), new Vector2(806f, 456f));
        var image = Ui.CreatePanel("Picture", frame, Color.White);
        image.RectTransform.Stretch(3f, 3f, 3f, 3f);
        var badge = Ui.CreatePanel("Ad Badge", frame, new Color(0f, 0f, 0f, 0.6f), cornerRadius: 10f);
        badge.RectTransform.Place(Anchor.TopLeft, new Vector2(16f, 16f), new Vector2(64f, 32f));
        ServiceStyle.CreateLabel("Label", badge, "AD", 18f, ServiceStyle.Body).RectTransform.Stretch();

        var titleText = ServiceStyle.CreateLabel("Title", ad, "", 38f, ServiceStyle.Title);
        titleText.RectTransform.Place(Anchor.Center, new Vector2(0f, 200f), new Vector2(900f, 50f));
        var line = ServiceStyle.CreateLabel("Tagline", ad, "", 24f, ServiceStyle.Body);
        line.RectTransform.Place(Anchor.Center, new Vector2(0f, 244f), new Vector2(900f, 34f));
        var getIt = ServiceStyle.CreateButton("Get It Now", ad, "Get it now", primary: true, new Vector2(280f, 64f));
        getIt.RectTransform.Place(Anchor.Center, new Vector2(0f, 306f), new Vector2(280f, 64f));

        var close = Ui.CreateButton("Close", ad, icon: "icon/cross", color: new Color(1f, 1f, 1f, 0.16f));
        close.RectTransform.Place(Anchor.TopRight, new Vector2(-24f, 24f), new Vector2(56f, 56f));
        close.GetComponent<Image>()!.CornerRadius = 28f;
        var wait = ServiceStyle.CreateLabel("Countdown", ad, "", 22f, ServiceStyle.Muted, TextAlignment.MiddleRight);
        wait.RectTransform.Place(Anchor.TopRight, new Vector2(-24f, 36f), new Vector2(200f, 32f));

        var overlay = canvas.GameObject.AddComponent<HouseAdOverlay>(o =>
        {
            o.root = ad.GameObject;
            o.picture = image;
            o.title = titleText;
            o.tagline = line;
            o.actionLabel = getIt.GetComponentInChildren<Text>()!;
            o.closeButton = close.GameObject;
            o.countdown = wait;
        });
        getIt.OnClick.AddListener(overlay.GetItNow);
        close.OnClick.AddListener(overlay.CloseAd);
        ad.GameObject.SetActive(false);
        return overlay;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        World.Services.Register<IHouseAdPresenter>(this);
    }

    public void Present(HouseAdDisplay shown)
    {
        display = shown;
        picture.Sprite = HouseAdPictures.ForCreative(World, shown.Creative.Key);
        title.Content = shown.Creative.Title;
        tagline.Content = shown.Creative.Tagline;
        actionLabel.Content = shown.Creative.ActionLabel;
        shownCountdown = -1;
        if (!root.ActiveSelf) timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        root.SetActive(true);
        Refresh();
    }

    /// <summary>The get-it-now button.</summary>
    public void GetItNow() => display?.Click();

    /// <summary>The close button (only there once the ad may close).</summary>
    public void CloseAd()
    {
        if (display != null && display.Close()) Hide();
    }

    protected override void Update()
    {
        if (display == null) return;
        Time.TimeScale = 0f;
        Refresh();
    }

    private void Refresh()
    {
        if (display is not { IsOpen: true })
        {
            Hide();
            return;
        }
        bool closable = display.CanClose;
        if (closeButton.ActiveSelf != closable) closeButton.SetActive(closable);
        int seconds = closable ? 0 : (int)MathF.Ceiling(display.SecondsUntilClosable);
        if (seconds == shownCountdown) return;
        shownCountdown = seconds; // the text changes once a second, not every frame
        countdown.Content = closable ? "" : CountdownText(seconds);
    }

    // Made once: the countdown changes every second for as long as an ad is up.
    private static readonly string[] countdownTexts = Enumerable.Range(0, (int)HouseAdNetworkOptions.MaximumCloseDelay + 1).Select(n => $"Close in {n}").ToArray();

    private static string CountdownText(int seconds) => seconds < countdownTexts.Length ? countdownTexts[seconds] : $"Close in {seconds}";

    private void Hide()
    {
        bool wasShown = display != null;
        display = null;
        root.SetActive(false);
        // what the game was doing before the ad, unless someone has set the time since
        if (wasShown && Time.TimeScale == 0f) Time.TimeScale = timeScaleBefore;
    }
}
