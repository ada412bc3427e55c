using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>The house's named places are where the house is built: furniture stands on its spot, the places to
/// stand are on the walkable floor, and the hiding places are the ones the house puts up.</summary>
public class SpotsTests
{
    // the places that name no piece of furniture: people stand there
    private static readonly string[] standing =
    [
        nameof(Spots.StreetStart), nameof(Spots.GardenGate), nameof(Spots.Lawn), nameof(Spots.HallInside), nameof(Spots.HallByTheStairs),
        nameof(Spots.GardenPath), nameof(Spots.StairsFoot), nameof(Spots.StairsTop), nameof(Spots.LandingSouth), nameof(Spots.LandingByTheStudy),
        nameof(Spots.LandingNorth), nameof(Spots.Porch), nameof(Spots.DoorMat), nameof(Spots.BackStep), nameof(Spots.Driveway), nameof(Spots.GravePlot), nameof(Spots.CactusBed),
        nameof(Spots.EastPassage), nameof(Spots.PlantHole), nameof(Spots.DriveTop), nameof(Spots.DriveStreetEnd), nameof(Spots.BoardPark),
    ];

    [Fact]
    public void Every_piece_of_named_furniture_stands_on_its_spot_and_every_standing_place_is_walkable()
    {
        var (_, _, scene) = GamePlayFixture.Load();
        var pieces = scene.House.Root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.Position).ToList();
        foreach (var spot in Spots.All)
        {
            if (standing.Contains(spot.Name))
            {
                Assert.True(scene.House.NavMesh.FindNearestPoint(spot.Floor, out var hit, 1f), $"{spot.Name} is off the walkable floor");
                Assert.True(Vector2.Distance(new(hit.Position.X, hit.Position.Z), new(spot.X, spot.Z)) < 0.6f, $"{spot.Name} is {hit.Position} from the walkable floor");
                continue;
            }
            Assert.Contains(pieces, p => MathF.Abs(p.X - spot.X) < 0.01f && MathF.Abs(p.Z - spot.Z) < 0.01f);
            // someone using it stands in front of it, on the floor
            Assert.True(scene.House.NavMesh.FindNearestPoint(spot.Reach(1.2f), out _, 1.2f), $"nobody can stand in front of {spot.Name}");
        }
    }

    [Fact]
    public void The_hiding_places_the_house_puts_up_are_the_named_ones()
    {
        var (_, _, scene) = GamePlayFixture.Load();
        foreach (var hide in scene.House.HideSpots)
        {
            var place = Spots.Hide(hide.GameObject.Name);
            Assert.True(Vector3.Distance(place.VolumeCenter, hide.Transform.Position) < 1e-4f, hide.GameObject.Name);
            Assert.True(Vector3.Distance(place.HidePosition, hide.hidePos.Position) < 1e-4f, hide.GameObject.Name);
        }
    }

    [Fact]
    public void An_unknown_place_is_an_error_that_names_it()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Spots.Named("Trampoline"));
        Assert.Contains("Trampoline", e.Message);
        Assert.Equal(Spots.Bookshelf, Spots.Named("Bookshelf"));
        Assert.Equal(new Vector3(-0.75f, 0f, 0f), Spots.Opening("MainDoor").Floor);
        Assert.Throws<KeyNotFoundException>(() => Spots.Opening("Trapdoor"));
    }
}
