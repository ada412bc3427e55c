using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Turns a press of the main button that the UI did not take into a tap on the world: a ray from the main
/// camera through the pointer, delivered to the first collider it hits (its object hears OnPointerDown).</summary>
internal sealed class WorldTapSystem : IFrameSystem
{
    private readonly World world;

    public WorldTapSystem(World world) => this.world = world;

    /// <summary>After the UI system, so its verdict on this frame's press is known.</summary>
    public int Order => UiSystem.DefaultOrder + 100;

    /// <summary>Taps delivered to a collider so far (the statistics and tests read it).</summary>
    public int DeliveredTaps { get; private set; }

    public void FrameStep(float deltaSeconds)
    {
        var input = world.Input;
        if (!input.GetMouseButtonDown(0)) return;
        if (world.GetSystem<UiSystem>() is { ConsumedPointerThisFrame: true }) return;
        var camera = world.Services.Find<RenderScene>()?.MainCamera;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(input.MousePosition);
        if (Physics.DeliverPointerDown(ray)) DeliveredTaps++;
    }
}
