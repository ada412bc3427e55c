/*
 * Plays the survival episode in a loaded mission world and checks its win, its loss and retry, its
 * separation from the story, and its digging and door rules. MissionWorld.Load builds the house on
 * the template of a saved level; the pilot then either plays the mission out or, through Stand,
 * idles while the test moves the player itself. Progress through the episode lives in the static
 * Constant.currStep, which tests read and in one case set. The small helpers at the top find the
 * level, its survival layer, its doors and its collectables.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class SurvivalEpisodeTests
{
    /// <summary>
    /// The level comes from the static spawner instance and not from m, so it is whichever level
    /// that spawner holds at the moment of the call. Layer and Collectable build on it, and so see
    /// a reloaded level after a retry.
    /// </summary>
    private static LevelData Copy(MissionWorld m) => LevelSpawner._instance!.currentLevelObject;

    private static GameObject Layer(MissionWorld m) => Copy(m).GetComponent<EpisodeLayers>()!.Survival;

    private static OpenDoor Door(MissionWorld m, string name) => m.Scene.House.Doors[name].GetComponent<OpenDoor>()!;

    /// <summary>
    /// A collectable is named after the number of the step that follows taking it: the spade
    /// carries BURRIED_KEY, the chamber key Find_KEY and the basement key GET_SPELLBOOK. Inactive
    /// objects are searched too, because a key is hidden until its time comes. Single throws if
    /// none or several match.
    /// </summary>
    private static GameObject Collectable(MissionWorld m, SurvivalSteps step) =>
        Layer(m).GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.GameObject)
            .Single(g => g.Tag == Constant.TAG.COLLECTABLE && g.Name == ((int)step).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Puts the player's feet on a floor point, his camera's volumes noticing it on the next steps.</summary>
    private static void Stand(MissionWorld m, Vector3 floor)
    {
        // Both scripts wait on a condition that is never true, so the pilot does nothing that
        // could move the player away. They have to be in place before BeginMission.
        m.Pilot.Walkthroughs = (_, _) => [PilotSteps.WaitUntil("stand still", _ => false)];
        m.Pilot.SurvivalWalkthrough = _ => [PilotSteps.WaitUntil("stand still", _ => false)];
        m.Pilot.BeginMission();
        // Waits for at most 3600 frames, one minute at 60 a second, since the player is to be
        // placed only once the controls are his.
        m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 60);
        m.Scene.Neighbour.SetActive(false); // out of the way of what is tried here
        m.Scene.Player.Player.Transform.Position = MissionKit.PlayerFeet(floor);
        m.Host.RunFrames(3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(13)]
    public void The_pilot_saves_the_puppet_on_every_template_and_the_saved_progress_stays_as_it_was(int savedLevel)
    {
        // his patrol is drawn at random: one seeded run, the same whichever template carries the episode
        var m = MissionWorld.Load(savedLevel, survival: true, unlocked: 5, seed: 2);

        Assert.True(m.PlayOut(400f) == PilotOutcome.Won, m.Where());

        Assert.Equal((int)SurvivalSteps.RELIFE, Constant.currStep);
        Assert.True(Layer(m).Transform.Find("RevivedPuppet")!.GameObject.ActiveSelf);
        // The episode is not one of the numbered levels, so its win screen leads home and offers
        // no next level.
        Assert.False(m.Scene.Hud.Win.Nextbtn.ActiveSelf);
        Assert.True(m.Scene.Hud.Win.Homebtn.ActiveSelf);
        // Winning must advance neither the unlocked index, still 5 as loaded, nor the current
        // level.
        Assert.Equal(5, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(savedLevel, PreferenceManager.getCurrentLevel());
    }

    [Fact]
    public void A_careless_player_is_caught_and_a_retry_starts_again_at_the_spade_with_the_house_as_built()
    {
        var m = MissionWorld.Load(5, survival: true, unlocked: 5);
        m.Pilot.SurvivalWalkthrough = MissionCatalogue.Survival.Careless;
        m.Pilot.BeginMission();
        Assert.True(m.PlayOut() == PilotOutcome.Lost, m.Where());
        Assert.Equal(5, PreferenceManager.getCurrentLevel());

        Assert.True(m.Pilot.Input.Press(ControlIds.Retry), "the fail screen offers Retry");
        // Both conditions matter: the fail panel has to be gone, and the restarted mission must
        // have handed over the controls, before the starting state is checked.
        Assert.True(m.Host.RunUntil(() => !m.Scene.Hud.FailPanel.ActiveInHierarchy && MissionWalkthroughs.HasControls(m.Scene), 60 * 60), m.Where());
        Assert.True(Constant.survivalMode);
        Assert.Equal((int)SurvivalSteps.GET_SPADE, Constant.currStep);
        Assert.True(Collectable(m, SurvivalSteps.BURRIED_KEY).ActiveSelf, "the spade lies by the shed again");
        Assert.True(Door(m, "SecretChamber").isLocked && Door(m, "BasementDoor").isLocked);
        Assert.Equal("Find the Spade.", m.Scene.SurvivalHud.StepText.Content);
    }

    [Fact]
    public void In_the_story_none_of_the_survival_layer_is_active()
    {
        var m = MissionWorld.Load(1);
        Assert.False(Layer(m).ActiveSelf);
        Assert.Empty(m.World.FindObjectsOfType<SurvivalMode>());
        Assert.Empty(m.World.FindObjectsOfType<GraveDigSite>());
        Assert.False(m.Scene.SurvivalHud.StepDisplay.ActiveSelf);
        // This door is locked in survival only, as the retry test shows, so the lock has to come
        // from the episode and not from the house itself.
        Assert.False(Door(m, "SecretChamber").isLocked, "the chamber is an ordinary double door in the story");
        Assert.True(Door(m, "BasementDoor").isLocked, "the basement is locked in every mission");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void In_survival_the_story_mission_of_the_template_is_off_and_the_level_record_is_the_episodes(int savedLevel)
    {
        var m = MissionWorld.Load(savedLevel, survival: true, unlocked: 5);
        var copy = Copy(m);
        var layer = Layer(m);
        for (int i = 0; i < copy.Transform.ChildCount; i++)
        {
            var child = copy.Transform.GetChild(i).GameObject;
            // The comparison doubles as the expected value: true for the survival layer and false
            // for every other child, so the layer alone may be active.
            Assert.Equal(child == layer, child.ActiveSelf);
        }
        // Switching off the children does not reach the components on the level object itself, so
        // these are checked apart. The two exempted types may stay enabled.
        Assert.All(copy.GetComponents<Behaviour>().Where(b => b is not LevelData and not EpisodeLayers), b => Assert.False(b.Enabled, b.GetType().Name));
        // Way points outside the layer would belong to the template's story mission, so each one
        // must sit beneath the survival layer.
        Assert.All(copy.levelWayPoints, w => Assert.True(w.Transform.IsChildOf(layer.Transform), w.GameObject.Name));
        Assert.Empty(m.World.FindObjectsOfType<ToolCollection>());
        Assert.Empty(m.World.FindObjectsOfType<RedirectToMe>());
        Assert.True(m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 60), m.Where());
        Assert.All(TutorialOverlays.For(m.Scene).All, o => Assert.False(o.ActiveInHierarchy, o.Name));
        Assert.True(m.Scene.SecondaryCamera.ActiveSelf, "the picture-in-picture view is on: the episode is not mission 1");
        Assert.NotEqual(0f, m.Scene.Player.Look.HorizontalRotationSpeed);
        Assert.Equal("Find the Spade.", m.Scene.SurvivalHud.StepText.Content);
    }

    [Fact]
    public void The_grave_gives_up_the_chamber_key_on_the_third_dig()
    {
        var m = MissionWorld.Load(5, survival: true, unlocked: 5);
        Stand(m, SurvivalEpisode.GraveReach);
        var dig = m.Scene.SurvivalHud.DigButton;
        Assert.False(dig.GameObject.ActiveSelf, "no digging without the spade");
        // Setting the step by hand stands for having picked up the spade. It comes after Stand, so
        // the button is first seen to be absent at the same spot.
        Constant.currStep = (int)SurvivalSteps.BURRIED_KEY;
        m.Host.RunFrames(2);
        var key = Collectable(m, SurvivalSteps.Find_KEY);
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            Assert.True(m.Pilot.Input.Tap(dig), $"dig {attempt} is offered");
            m.Host.RunFrames(2);
            Assert.False(dig.GameObject.ActiveSelf, "one dig at a time");
            // Turns the length of a dig into frames at 60 a second, with two to spare: a dig of
            // 1.5 seconds would wait 92 frames. The key's state is read only after that, and must
            // be active on attempt 3 but not on 1 or 2.
            m.Host.RunFrames((int)(GraveDigSite.DigSeconds * 60f) + 2);
            Assert.Equal(attempt == 3, key.ActiveSelf);
        }
        Assert.False(dig.GameObject.ActiveSelf, "nothing left to dig");
    }

    [Fact]
    public void The_locked_doors_offer_no_open_button_stay_shut_for_him_and_open_with_their_keys()
    {
        var m = MissionWorld.Load(5, survival: true, unlocked: 5);
        Stand(m, SurvivalEpisode.BasementDoorReach);
        var hud = m.Scene.Hud;
        var basement = Door(m, "BasementDoor");
        Assert.False(hud.DoorOpenButton.ActiveSelf);
        Assert.True(hud.KeyUnlockButton.ActiveSelf);
        // The press itself succeeds, as the unlock button is offered even without the key. The 200
        // frames, over three seconds, would reveal a door that began to open late.
        Assert.True(m.Pilot.Input.Press(ControlIds.Action));
        m.Host.RunFrames(200);
        Assert.Equal(0, basement.doorValue); // its key still lies in the chamber

        // he walks into it: it stays shut for him too
        m.Scene.Neighbour.SetActive(true);
        // His way point movement and his navigation agent both go off, so that neither carries him
        // out of the doorway once he is placed there.
        m.Scene.Neighbour.GetComponent<WayPointMovement>()!.Enabled = false;
        m.Scene.Neighbour.GetComponent<NavMeshAgent>()!.Enabled = false;
        m.Scene.Neighbour.Transform.Position = Spots.Opening("BasementDoor");
        m.Host.RunFrames(10);
        Assert.Equal(0, basement.doorValue);
        // DeltaAngle measures the short way round, so a leaf at 359.98 degrees counts as 0.02 away
        // from shut and not as nearly a full turn. The comparison rounds to one decimal.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, basement.leftDoor.Transform.LocalEulerAngles.Y), 1);
        m.Scene.Neighbour.SetActive(false);

        // Hiding the collectable is enough to count as holding its key; the current step is left
        // alone. The next press unlocks and opens the door without a frame in between.
        Collectable(m, SurvivalSteps.GET_SPELLBOOK).SetActive(false); // the basement key taken
        Assert.True(m.Pilot.Input.Press(ControlIds.Action));
        Assert.Equal(1, basement.doorValue);
        Assert.False(basement.isLocked);
    }
}
