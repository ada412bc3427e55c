using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Builds the whole house into the current scene: structure, furniture, grounds, sound volumes, and
/// the navigation mesh; then merges the static geometry room by room.</summary>
public static class House
{
    public static HouseObjects Build(World world)
    {
        var kit = new HouseKit(new HouseMaterials());
        var plan = HousePlan.Create();
        var house = HouseBuilder.Build(plan, kit);
        HouseFurnisher.Furnish(kit, house);
        HouseGrounds.Build(kit, house, RenderScene.For(world).Settings);
        HouseAmbience.Build(house);
        RenderScene.For(world).StaticBatches.Regions = HouseBatchRegions.For(plan);
        StaticBatcher.Build(house.Root);
        return house;
    }
}
