/*
 * Covers doors that need a key, and a locker door that swings when the player arrives. UnlockDoor,
 * unlockDoor4 and OpenDoorBasement drive a double door and treat an inactive key object as
 * collected, while OpenDoorByKey asks the GameManager's inventory for a key id and drives a
 * DoorManual. These four learn their door when their own volume overlaps it. The helpers therefore
 * place the volumes and run two frames before a test calls an open method. Tests then read the
 * door's state at once and the wings after enough simulated time for the swing.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class KeyDoorTests
{
    public enum Unlocker { WithButton, WithoutButton }

    /// <summary>
    /// Returns the open method as a delegate, so the theories can run both unlockers through the
    /// same steps. With overlapping set to false the volume starts far away and no door is learnt.
    /// </summary>
    private static (DoubleDoorTests.Fixture Door, GameObject Key, Action Open, GameObject Volume) KeyDoor(Unlocker kind, bool overlapping = true)
    {
        var f = DoubleDoorTests.Create(tag: UnlockDoor.KeyUnlockDoorTag);
        var key = new GameObject("key");
        // The unlock volume moves (a kinematic body), so it and the door's volume notice each other.
        var volume = PlayScenery.MovingVolume("unlock volume", "Untagged", overlapping ? new Vector3(1f, 0f, 0f) : PlayScenery.Far);
        Action open;
        if (kind == Unlocker.WithButton)
        {
            var unlock = volume.AddComponent<UnlockDoor>(u => u.Key = key);
            open = unlock.OpenKeyDoor;
        }
        else
        {
            var unlock = volume.AddComponent<unlockDoor4>(u => u.Key = key);
            open = unlock.OpenKeyDoor4;
        }
        // Gives the overlap time to be noticed. An open call made before a door has been met only
        // logs a message.
        f.Play.RunFrames(2);
        return (f, key, open, volume);
    }

    /// <summary>
    /// Holds doorValue at 0 while the key object is active and expects 1 as soon as it is inactive.
    /// The first wait of 3 s is longer than the 2.6 s that a real swing is given, so any wrongly
    /// started movement would show in the wings.
    /// </summary>
    [Theory]
    [InlineData(Unlocker.WithButton)]
    [InlineData(Unlocker.WithoutButton)]
    public void A_key_door_opens_only_once_its_key_has_been_collected(Unlocker kind)
    {
        var (f, key, open, _) = KeyDoor(kind);
        open();
        f.Play.RunSeconds(3f);
        Assert.Equal(0, f.Door.doorValue);
        Assert.Equal((0f, 0f), DoubleDoorTests.Wings(f));

        key.SetActive(false); // collected
        open();
        Assert.Equal(1, f.Door.doorValue);
        f.Play.RunSeconds(2.6f);
        Assert.Equal(-90f, DoubleDoorTests.Wings(f).Left, 1);
    }

    [Theory]
    [InlineData(Unlocker.WithButton)]
    [InlineData(Unlocker.WithoutButton)]
    public void An_unlock_used_before_its_volume_met_a_door_says_so_and_opens_nothing(Unlocker kind)
    {
        var (f, key, open, _) = KeyDoor(kind, overlapping: false);
        // With the key already collected, the missing door is the only reason left for nothing to
        // open.
        key.SetActive(false);
        using var log = new LogCapture();
        open();
        Assert.True(log.Contains("before its volume met a door"));
        Assert.Equal(0, f.Door.doorValue);
    }

    /// <summary>
    /// Enters and leaves with the player camera's tag, and checks the HUD's button and not one
    /// owned by the volume.
    /// </summary>
    [Fact]
    public void The_unlock_button_shows_while_the_player_camera_is_at_the_door()
    {
        var (f, _, _, volume) = KeyDoor(Unlocker.WithButton);
        var hud = SceneLookup.Hud()!;
        var camera = PlayScenery.Visitor(Constant.TAG.PLAYER_CAM, name: "player camera");
        f.Play.MoveTo(camera, volume.Transform.Position);
        Assert.True(hud.keyUnlockBtn.ActiveSelf);
        f.Play.MoveTo(camera, PlayScenery.Far);
        Assert.False(hud.keyUnlockBtn.ActiveSelf);
    }

    /// <summary>
    /// Tries three ways in while the door is locked: the neighbour standing in it, DoorTrigger, and
    /// the unlocker without its key. After the key is collected, opening must also clear isLocked,
    /// or the neighbour's later visit could not work the door.
    /// </summary>
    [Theory]
    [InlineData(Unlocker.WithButton)]
    [InlineData(Unlocker.WithoutButton)]
    public void A_locked_key_door_stays_shut_for_him_and_the_player_until_its_key_opens_it(Unlocker kind)
    {
        var (f, key, open, _) = KeyDoor(kind);
        f.Door.isLocked = true;
        f.Play.MoveTo(f.Neighbour, Vector3.Zero);
        f.Door.DoorTrigger();
        open(); // the key still lies in the level
        f.Play.RunSeconds(3f);
        Assert.Equal(0, f.Door.doorValue);
        Assert.Equal((0f, 0f), DoubleDoorTests.Wings(f));

        // Takes him out while the door is still locked, so that his return later counts as a fresh
        // entry into the volume.
        f.Play.MoveTo(f.Neighbour, PlayScenery.Far);
        key.SetActive(false); // collected
        open();
        Assert.False(f.Door.isLocked);
        f.Play.RunSeconds(2.6f);
        Assert.Equal(-90f, DoubleDoorTests.Wings(f).Left, 1);
        // from now on it is an ordinary double door: he walks through and it shuts behind him
        f.Play.MoveTo(f.Neighbour, Vector3.Zero);
        f.Play.MoveTo(f.Neighbour, PlayScenery.Far);
        // The value falls back to 0 as soon as he leaves, before the wings have had time to swing
        // shut.
        Assert.Equal(0, f.Door.doorValue);
    }

    [Fact]
    public void The_locked_basement_door_opens_only_with_the_basement_key()
    {
        var f = DoubleDoorTests.Create(tag: OpenDoorBasement.KeyUnlockBasementTag);
        f.Door.isLocked = true;
        var key = new GameObject("basement key");
        // Key and key are different members: Key holds the object to collect, while key is a flag
        // that stays true until the door has been opened.
        var basement = PlayScenery.MovingVolume("basement volume", "Untagged", new Vector3(1f, 0f, 0f)).AddComponent<OpenDoorBasement>(b => b.Key = key);
        f.Play.RunFrames(2);
        f.Play.MoveTo(f.Neighbour, Vector3.Zero);
        basement.OpenDoor();
        f.Play.RunSeconds(3f);
        Assert.Equal(0, f.Door.doorValue);
        Assert.True(basement.key);

        key.SetActive(false);
        basement.OpenDoor();
        Assert.Equal(1, f.Door.doorValue);
        Assert.False(basement.key);
    }

    [Fact]
    public void The_basement_door_opens_once()
    {
        var f = DoubleDoorTests.Create(tag: OpenDoorBasement.KeyUnlockBasementTag);
        // No Key is assigned, and the door still opens: only a key object that is still active
        // holds it shut.
        var basement = PlayScenery.MovingVolume("basement volume", "Untagged", new Vector3(1f, 0f, 0f)).AddComponent<OpenDoorBasement>();
        f.Play.RunFrames(2);
        Assert.Same(f.Door.GameObject, basement.doorObject);

        basement.OpenDoor();
        Assert.Equal(1, f.Door.doorValue);
        Assert.False(basement.key);
        f.Play.RunSeconds(3f);
        // The left wing must still read -90 after this second call and another 3 s, so the swing
        // is not added a second time.
        basement.OpenDoor(); // open already: nothing turns further
        f.Play.RunSeconds(3f);
        Assert.Equal(-90f, DoubleDoorTests.Wings(f).Left, 1);
    }

    /// <summary>
    /// Bundles what the keyed door tests inspect. DoorVolume is the door's own trigger box, kept
    /// here because the lock switches it off.
    /// </summary>
    private sealed record ByKey(PlayWorld Play, OpenDoorByKey Lock, DoorManual Door, BoxCollider DoorVolume, GameManager Manager, SoundManager Sounds, GameObject Button);

    /// <summary>
    /// The door's box is 3 wide and reaches x = 1.5, so a key volume at x = 1 overlaps it. The lock
    /// asks for key id 7, which a test must add to the manager's inventory before OpenDoor can
    /// succeed.
    /// </summary>
    private static ByKey KeyedManualDoor(bool overlapping = true)
    {
        var play = new PlayWorld();
        PlayScenery.Hud();
        var sounds = PlayScenery.Sounds();
        var manager = new GameObject("manager") { Tag = Constant.TAG.MANAGER }.AddComponent<GameManager>();
        var doorVolume = PlayScenery.Volume("locked door", "leftDoor", Vector3.Zero, new Vector3(3f));
        var door = doorVolume.GameObject.AddComponent<DoorManual>();
        var button = new GameObject("use key");
        button.SetActive(false);
        var volume = PlayScenery.MovingVolume("key volume", "Untagged", overlapping ? new Vector3(1f, 0f, 0f) : PlayScenery.Far);
        var keyLock = volume.AddComponent<OpenDoorByKey>(k => { k.KeyID = 7; k.interactionBtn = button; });
        play.RunFrames(2);
        return new ByKey(play, keyLock, door, doorVolume, manager, sounds, button);
    }

    [Fact]
    public void A_keyed_manual_door_stays_shut_without_its_key_and_opens_with_it()
    {
        var k = KeyedManualDoor();
        Assert.Same(k.Door.GameObject, k.Lock.doorObject);
        Assert.False(k.DoorVolume.Enabled); // its ordinary buttons are off

        // OpenDoor reports its outcome: false while key 7 is not held, true once it is and a door
        // has been learnt.
        Assert.False(k.Lock.OpenDoor());
        Assert.False(k.Door.isOpen);

        k.Manager.AddKeyToInventory(7);
        Assert.True(k.Lock.OpenDoor());
        Assert.True(k.Door.isOpen);
        // The door counts as open immediately, but its sound comes about 2 s later: silent at 1.9
        // s, playing by 2.1 s.
        k.Play.RunSeconds(1.9f);
        Assert.Null(k.Sounds.efxSource.Clip);
        k.Play.RunSeconds(0.2f);
        Assert.Same(k.Sounds.DOOR_OPEN, k.Sounds.efxSource.Clip);
        Assert.True(k.Sounds.efxSource.IsPlaying);
    }

    /// <summary>
    /// This button answers to the player's body tag, where the unlock button of the double door
    /// answers to the camera's.
    /// </summary>
    [Fact]
    public void The_key_button_shows_while_the_player_stands_at_a_keyed_manual_door()
    {
        var k = KeyedManualDoor();
        var player = PlayScenery.Visitor(Constant.TAG.PLAYER, name: "player");
        k.Play.MoveTo(player, new Vector3(1f, 0f, 0f));
        Assert.True(k.Button.ActiveSelf);
        k.Play.MoveTo(player, PlayScenery.Far);
        Assert.False(k.Button.ActiveSelf);
    }

    /// <summary>
    /// Holding the key rules out the other refusal, so the false result and the log message come
    /// from the missing door.
    /// </summary>
    [Fact]
    public void A_held_key_with_no_door_learnt_opens_nothing_and_says_why()
    {
        var k = KeyedManualDoor(overlapping: false);
        k.Manager.AddKeyToInventory(7);
        using var log = new LogCapture();
        Assert.False(k.Lock.OpenDoor());
        Assert.True(log.Contains("no manual door has been learnt"));
    }

    [Fact]
    public void The_locker_door_swings_to_minus_ninety_in_two_seconds_at_an_even_pace()
    {
        var play = new PlayWorld();
        // The swinging door is a separate object from the trigger volume, and the two are linked
        // here only by this name.
        var door = new GameObject(LockerDoor.LockerDoorName);
        PlayScenery.Volume("locker", "Untagged", Vector3.Zero).GameObject.AddComponent<LockerDoor>();
        var player = PlayScenery.Visitor(Constant.TAG.PLAYER);
        play.Settle();
        play.MoveTo(player, Vector3.Zero);
        play.RunSeconds(1f);
        // DeltaAngle turns a 0 to 360 reading into a signed one, so 270 reads as -90. An even pace
        // over 2 s is 45 degrees a second, giving -45 at this point, and the range leaves room for
        // a few frames.
        Assert.InRange(Mathf.DeltaAngle(0f, door.Transform.EulerAngles.Y), -48f, -44f); // half way at half time
        play.RunSeconds(1.1f);
        Assert.Equal(-90f, Mathf.DeltaAngle(0f, door.Transform.EulerAngles.Y), 1);
    }
}
