using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The first scene of a run: analytics start, the consent handler (which holds the splash back until the
/// player has agreed), the ad placements with their house-ad panels, reminders, the social start-up, and the overlays
/// that draw house ads and toasts. The splash then hands over to the menu.</summary>
public static class StartSceneBuilder
{
    public const string SceneName = "Start";

    public const string Title = "Pellwick Pranks";
    public const string Subtitle = "Sneak in. Set it up. Don't get caught.";
    public const string LoadingText = "Loading the neighbourhood...";

    public static void Register(World world)
    {
        ConsentPopups.Register(world);
        world.Scenes.Register(SceneName, _ => Build(world));
    }

    private static void Build(World world)
    {
        var addresses = world.Services.Find<ServiceAddresses>() ?? new ServiceAddresses();
        new GameObject("AnalyticsInit").AddComponent<AnalyticsInit>();

        var splash = BuildStartScreen(world);
        new GameObject("CCPAHandler").AddComponent<CCPAHandler>(h =>
        {
            h.PrivacyPolicyUrl = addresses.PrivacyPolicy;
            h.TermsOfServiceUrl = addresses.TermsOfService;
            h.splashItems = [splash];
        });
        HouseAdPanels.Create(world, addresses.HouseAd);
        new GameObject("LocalNotificationManager").AddComponent<LocalNotificationManager>();
        new GameObject("SocialInitializer").AddComponent<SocialInitializer>();
        ServiceOverlays.Ensure(world);
    }

    /// <summary>The key art with the title; its splash item (the hand-over to the menu and its loading line) starts inactive.</summary>
    private static GameObject BuildStartScreen(World world)
    {
        var canvas = Ui.CreateCanvas("Start Screen");
        var art = Ui.CreatePanel("Art", canvas, Color.White);
        art.Sprite = HouseAdPictures.Large(world);
        art.RectTransform.Stretch();
        Ui.CreatePanel("Shade", canvas, new Color(0.02f, 0.02f, 0.05f, 0.45f)).RectTransform.Stretch();
        var title = ServiceStyle.CreateLabel("Title", canvas, Title, 76f, ServiceStyle.Title);
        title.RectTransform.Place(Anchor.Top, new Vector2(0f, 16f), new Vector2(1100f, 100f));
        var subtitle = ServiceStyle.CreateLabel("Subtitle", canvas, Subtitle, 30f, ServiceStyle.Body);
        subtitle.RectTransform.Place(Anchor.Top, new Vector2(0f, 118f), new Vector2(1100f, 44f));

        var splash = Ui.CreateElement("Splash", canvas);
        splash.Place(Anchor.Bottom, new Vector2(0f, -40f), new Vector2(800f, 44f));
        ServiceStyle.CreateLabel("Loading", splash, LoadingText, 26f, ServiceStyle.Body).RectTransform.Stretch();
        splash.GameObject.AddComponent<Splash>();
        splash.GameObject.SetActive(false);
        return splash.GameObject;
    }
}
