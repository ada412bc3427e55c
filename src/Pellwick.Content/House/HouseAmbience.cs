/*
 * Creates the house's sound sources and trigger volumes under one "Ambience" group and records
 * most of them on the HouseObjects it is given. The three loops come first because the trigger
 * components hold references to them. The entrance and exit volumes also refer to each other, so
 * both are made before either gets its component. The plan must contain an opening named
 * "MainDoor", or the lookup throws.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The house's sound volumes: the threshold that swaps the outdoor and indoor loops, the entrance and
/// exit triggers at the main door, and a few spots that creak and chime now and then.</summary>
public static class HouseAmbience
{
    public static void Build(HouseObjects house)
    {
        var root = HouseKit.Group(house.Root.Transform, "Ambience", Vector3.Zero).Transform;
        var exterior = Loop(root, "NightAmbience", SoundNames.NightAmbience, 0.5f, active: true);
        var interior = Loop(root, "IndoorAmbience", SoundNames.IndoorAmbience, 0.4f, active: false);
        var cinematic = Loop(root, "CinematicAmbience", SoundNames.CinematicAmbience, 0.5f, active: false).GameObject;
        house.ExteriorSound = exterior;
        house.InteriorSound = interior;
        house.CinematicSound = cinematic;

        // the whole inside of the house, both storeys and the basement: inside it the indoor loop plays
        var f = HousePlan.Footprint;
        // Spans heights -1.5 to 6. The footprint runs along the middle of the outer walls, so
        // taking 0.3 off each dimension leaves the volume 0.05 inside their inner faces.
        var threshold = HouseKit.Volume(root, "Threshold", new Vector3((f.X0 + f.X1) * 0.5f, 2.25f, (f.Z0 + f.Z1) * 0.5f), new Vector3(f.Width - 0.3f, 7.5f, f.Depth - 0.3f));
        house.Threshold = threshold.AddComponent<EnvironmentSoundChange>(e =>
        {
            e.exteriorSound = exterior;
            e.interiorSound = interior;
            e.levelCinematicSound = cinematic;
        });

        var door = house.Plan.Opening("MainDoor");
        // Only x follows the door; the z values are fixed, so a door moved along z needs them
        // changed too. This volume covers z 0.8 to 1.6 and the exit covers -1.7 to -0.9, so they
        // do not overlap.
        var entrance = HouseKit.Volume(root, "EntranceTrigger", new Vector3(door.X, 1f, 1.2f), new Vector3(1.6f, 2f, 0.8f));
        var exit = HouseKit.Volume(root, "ExitTrigger", new Vector3(door.X, 1f, -1.3f), new Vector3(2f, 2f, 0.8f));
        house.Entrance = entrance.AddComponent<SoundChange>(s =>
        {
            s.nightSound = exterior;
            s.internalSound = GameSounds.Get(SoundNames.EnterHouse);
            s.exitCollider = exit;
        });
        house.Exit = exit.AddComponent<ExitCollider>(x =>
        {
            x.internalSound = interior;
            x.exitSound = GameSounds.Get(SoundNames.LeaveHouse);
            x.entranceCollider = entrance;
        });
        // The exit volume starts switched off; the entrance's SoundChange keeps a reference to it.
        exit.SetActive(false);

        RandomSpot(house, root, "HallCreaks", new Vector3(-1f, 1f, 9f), SoundNames.ClockChime, SoundNames.FloorCreak, SoundNames.DoorCreak);
        RandomSpot(house, root, "BasementCreaks", new Vector3(-5f, -0.5f, 10.5f), SoundNames.FloorCreak, SoundNames.WindGust, SoundNames.DoorCreak);
        RandomSpot(house, root, "LandingCreaks", new Vector3(-1f, 4f, 6f), SoundNames.FloorCreak, SoundNames.WindGust, SoundNames.ClockChime);
        RandomSpot(house, root, "GardenWind", new Vector3(0f, 1f, 19f), SoundNames.WindGust, SoundNames.DoorCreak, SoundNames.FloorCreak);
    }

    private static AudioSource Loop(Transform root, string name, string clip, float volume, bool active)
    {
        var go = HouseKit.Group(root, name, Vector3.Zero);
        var source = go.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(clip); a.Loop = true; a.Volume = volume; a.PlayOnAwake = true; });
        // Switched only after the source is set up. The source is returned even when its object is
        // inactive, so the triggers can still refer to it.
        go.SetActive(active);
        return source;
    }

    private static void RandomSpot(HouseObjects house, Transform root, string name, Vector3 at, string a, string b, string c)
    {
        var go = HouseKit.Group(root, name, at);
        // The spot's position places the sound, and the list on the house lets other code find the
        // spots.
        house.RandomSoundSpots.Add(go.AddComponent<RandomSounds>(r => r.duringPatroling = [GameSounds.Get(a), GameSounds.Get(b), GameSounds.Get(c)]));
    }
}
