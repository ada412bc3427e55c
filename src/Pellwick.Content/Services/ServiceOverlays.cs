using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Makes the house-ad and toast overlays once per run; they survive scene changes.</summary>
public static class ServiceOverlays
{
    public static void Ensure(World world)
    {
        if (world.Services.Find<IHouseAdPresenter>() is not HouseAdOverlay { IsDestroyed: false }) HouseAdOverlay.Create();
        if (world.Services.Find<IToastPresenter>() is not ToastOverlay { IsDestroyed: false }) ToastOverlay.Create();
    }
}
