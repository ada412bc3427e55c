using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Builds the whole house into the current scene: structure, furniture, grounds, sound volumes, and
/// the navigation mesh; then merges the static geometry.</summary>
public static class House
{
    public static HouseObjects Build(World world)
    {
        var kit = new HouseKit(new HouseMaterials());
        var house = HouseBuilder.Build(HousePlan.Create(), kit);
        HouseFurnisher.Furnish(kit, house);
        HouseGrounds.Build(kit, house, RenderScene.For(world).Settings);
        HouseAmbience.Build(house);
        StaticBatcher.Build(house.Root);
        return house;
    }
}
