/*
 * Registers three scenes that share one Build method and differ only in the screen value it is
 * given. Build lays a shaded picture on a canvas, creates the ad panels for the two panel screens,
 * and calls ServiceOverlays.Ensure. It then adds a ServicePreview component, handing it the screen
 * and the handler.
 */
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Scenes that put one publisher screen up at once, for looking at them (--scene NAME): a shown house ad and
/// each house-ad panel over the key art.</summary>
public static class ServicePreviewScenes
{
    public const string HouseAd = "Preview.HouseAd";
    public const string SmallPanel = "Preview.HouseAdSmall";
    public const string LargePanel = "Preview.HouseAdLarge";

    public static void Register(World world)
    {
        world.Scenes.Register(HouseAd, _ => Build(world, ServicePreview.Screen.HouseAd));
        world.Scenes.Register(SmallPanel, _ => Build(world, ServicePreview.Screen.SmallPanel));
        world.Scenes.Register(LargePanel, _ => Build(world, ServicePreview.Screen.LargePanel));
    }

    private static void Build(World world, ServicePreview.Screen screen)
    {
        var canvas = Ui.CreateCanvas("Backdrop");
        var art = Ui.CreatePanel("Art", canvas, Color.White);
        art.Sprite = HouseAdPictures.Large(world);
        art.RectTransform.Stretch();
        Ui.CreatePanel("Shade", canvas, new Color(0.02f, 0.02f, 0.05f, 0.55f)).RectTransform.Stretch();
        var addresses = world.Services.Find<ServiceAddresses>() ?? new ServiceAddresses();
        // The handler stays null for the HouseAd screen; for the other two it comes back with both
        // its panels inactive.
        var handler = screen == ServicePreview.Screen.HouseAd ? null : HouseAdPanels.Create(world, addresses.HouseAd);
        ServiceOverlays.Ensure(world);
        new GameObject("Preview").AddComponent<ServicePreview>(p => { p.screen = screen; p.handler = handler; });
    }
}
