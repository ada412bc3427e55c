using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Finds the frame's UI draw list in a world.</summary>
internal static class UiSource
{
    public static UiDrawList? Find(World world) => world.Services.Find<UiDrawList>();
}
