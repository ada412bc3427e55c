/*
 * Loads the gameplay scene, keeps the static batches that are not broken and checks how they
 * divide by room. The first check proves that a batch's members share one region; the lamp checks
 * after it lean on that, since they read a batch's region from its first member alone.
 */
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public sealed class HouseBatchingTests
{
    [Fact]
    public void The_house_merges_room_by_room_so_a_lamp_reaches_only_the_batches_of_the_rooms_round_it()
    {
        var (world, _, scene) = GamePlayFixture.Load();
        var batches = RenderScene.For(world).StaticBatches.Batches.Where(b => !b.IsBroken).ToList();
        var regions = HouseBatchRegions.For(scene.House.Plan);

        // no batch mixes rooms
        Assert.All(batches, b => Assert.Single(b.Members.Select(regions).Distinct()));
        // the store room's lamp is kept to the store room: it lights the store room's batches and none of the rooms round it
        var lamp = scene.House.Rooms["StoreRoom"].GetComponentsInChildren<Light>(includeInactive: true).First(l => l.GameObject.Name == "Light");
        int storeRoom = scene.House.Plan.Rooms.IndexOf(scene.House.Plan.Room("StoreRoom"));
        // A batch counts as reached only if it lies within the lamp's range and also meets its
        // reach box; the range is squared to match SqrDistance.
        var reached = batches.Where(b => b.Bounds.SqrDistance(lamp.Transform.Position) < lamp.Range * lamp.Range && lamp.ReachBox!.Value.Intersects(b.Bounds)).ToList();
        Assert.Contains(reached, b => regions(b.Members[0]) == storeRoom);
        Assert.DoesNotContain(reached, b => regions(b.Members[0]) == scene.House.Plan.Rooms.IndexOf(scene.House.Plan.Room("LivingRoom")));
        Assert.DoesNotContain(reached, b => regions(b.Members[0]) == scene.House.Plan.Rooms.IndexOf(scene.House.Plan.Room("Bathroom")));
        // Integer division sets the ceiling: 31 batches would allow 10.
        Assert.InRange(reached.Count, 1, batches.Count / 3);
    }
}
