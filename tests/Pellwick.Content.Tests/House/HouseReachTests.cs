/*
 * Each test loads the gameplay scene, opens the doors through HouseWalk and sends the player along
 * the navigation mesh with HouseWalk.From. What the volumes noticed is then read from a
 * TriggerProbe, a hide button or the ambience objects. Door names come from the floor plan and
 * hide spot names from a fixed list, and both are used to look objects up in the loaded scene.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>The player's own controller, walking from the street, gets to every door, hide spot and the
/// house's threshold, and the volumes there notice him.</summary>
public class HouseReachTests
{
    private static readonly FloorPlan plan = HousePlan.Create();

    public static TheoryData<string> Doors()
    {
        var data = new TheoryData<string>();
        // Other kinds of opening are left out; each name listed must also be a key in the house's
        // Doors.
        foreach (var o in plan.Openings.Where(o => o.Kind is OpeningKind.ManualDoor or OpeningKind.DoubleDoor or OpeningKind.LockedDoor)) data.Add(o.Name);
        return data;
    }

    /// <summary>
    /// Each name must match exactly one hide spot in the scene, because the test looks it up with
    /// Single. A spot added to the house is walked to only once it is listed here.
    /// </summary>
    public static TheoryData<string> HideSpots() =>
        ["CurtainHide", "SofaHide", "PantryHide", "StoreCupboardHide", "BasementCrateHide", "WardrobeHide", "UnderBedHide", "SecondWardrobeHide", "ShedHide", "WoodpileHide", "CompostHide"];

    [Theory]
    [MemberData(nameof(Doors))]
    public void The_player_walks_from_the_street_into_every_doors_volume(string door)
    {
        var (_, host, scene) = GamePlayFixture.Load();
        HouseWalk.OpenEveryDoor(scene.House);
        // The probe is added before the walk so that it sees the entry, and it counts only
        // colliders with the camera's tag.
        var probe = scene.House.Doors[door].AddComponent<TriggerProbe>(p => p.WatchedTag = Constant.TAG.PLAYER_CAM);
        var opening = plan.Opening(door);

        bool arrived = HouseWalk.From(host, scene, HousePlan.StreetPoint, new Vector3(opening.X, plan.StoreyFloor[opening.Storey], opening.Z), out var why);

        Assert.True(arrived, why);
        Assert.True(probe.Entries > 0, $"the player's camera never entered the volume of {door}");
    }

    [Theory]
    [MemberData(nameof(HideSpots))]
    public void The_player_walks_from_the_street_to_every_hide_spot_and_gets_the_hide_button(string spot)
    {
        var (_, host, scene) = GamePlayFixture.Load();
        HouseWalk.OpenEveryDoor(scene.House);
        var check = scene.House.HideSpots.Single(s => s.GameObject.Name == spot);
        var volume = check.GetComponent<BoxCollider>()!;
        // Dropping half the volume's height from its centre gives the floor: a volume 2 high
        // centred at height 1 gives 0.
        var floor = check.Transform.Position - new Vector3(0f, volume.Size.Y * 0.5f, 0f);
        host.RunFrames(2);
        // The button must start hidden, or finding it shown after the walk would prove nothing.
        Assert.False(check.hideBtn.ActiveSelf);

        bool arrived = HouseWalk.From(host, scene, HousePlan.StreetPoint, floor, out var why);

        Assert.True(arrived, why);
        Assert.True(check.hideBtn.ActiveSelf, $"standing at {spot} shows no hide button");
    }

    [Fact]
    public void Walking_in_at_the_front_door_swaps_the_night_for_the_indoor_sound()
    {
        var (_, host, scene) = GamePlayFixture.Load();
        HouseWalk.OpenEveryDoor(scene.House);
        // the neighbour inside would switch the ambience himself: send him to the far end of the yard
        scene.Neighbour.GetComponent<NavMeshAgent>()!.Enabled = false;
        // He is moved only after his agent is disabled, so that it does not steer him back during
        // the walk.
        scene.Neighbour.Transform.Position = new Vector3(0f, 0f, 22f);
        host.RunFrames(2);
        // Confirms the outdoor sound is on before the walk, so the change below comes from going
        // in.
        Assert.True(scene.House.ExteriorSound.GameObject.ActiveSelf);

        Assert.True(HouseWalk.From(host, scene, HousePlan.StreetPoint, scene.House.RoomCenter("Hall"), out var why), why);

        Assert.False(scene.House.ExteriorSound.GameObject.ActiveSelf);
        Assert.True(scene.House.InteriorSound.GameObject.ActiveSelf);
        // the entrance fired once and armed the exit
        Assert.False(scene.House.Entrance.GameObject.ActiveSelf);
        Assert.True(scene.House.Exit.GameObject.ActiveSelf);
    }
}
