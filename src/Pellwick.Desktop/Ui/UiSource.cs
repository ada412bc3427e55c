using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Finds the frame's UI draw list in a world: its UI system's, if it has one.</summary>
internal static class UiSource
{
    public static UiDrawList? Find(World world) => world.GetSystem<UiSystem>()?.DrawList;
}
