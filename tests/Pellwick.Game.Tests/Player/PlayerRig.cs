using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

/// <summary>The player as a scene holds him: a capsule on a floor with the movement controller, the body "Cocoon",
/// a look pivot with the camera (tagged "PlayerCam") and a HUD whose player camera it is; plus the joystick and look area.</summary>
internal sealed class PlayerRig
{
    public required GameObject Player { get; init; }
    public required Controller3DExample Movement { get; init; }
    public required CharacterController Character { get; init; }
    public required Transform Body { get; init; }
    public required Transform Pivot { get; init; }
    public required CameraFollowExample Look { get; init; }
    public required MovementJoystick Stick { get; init; }
    public required LookArea LookArea { get; init; }
    public required AudioSource Walking { get; init; }
    public required HUD Hud { get; init; }

    public static PlayerRig Create(PlayWorld play, float speed = 3f)
    {
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));

        var ui = new GameObject("controls");
        ui.AddComponent<Canvas>();
        var stick = new GameObject("joystick");
        stick.Transform.SetParent(ui.Transform);
        var joystick = stick.AddComponent<MovementJoystick>();
        var lookArea = new GameObject("look area");
        lookArea.Transform.SetParent(ui.Transform);
        var area = lookArea.AddComponent<LookArea>();

        var player = new GameObject("Player") { Tag = Constant.TAG.PLAYER };
        player.Transform.Position = new Vector3(0f, 0.92f, 0f);
        var character = player.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
        var walking = player.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        var body = PlayScenery.Child(player, "Cocoon", active: true).Transform;
        var pivot = PlayScenery.Child(player, "look pivot", active: true);
        pivot.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var camera = PlayScenery.Child(pivot, "player camera", active: true);
        camera.Tag = Constant.TAG.PLAYER_CAM;
        var look = camera.AddComponent<CameraFollowExample>(l => l.RotateJoystick = area);
        var movement = player.AddComponent<Controller3DExample>(m =>
        {
            m.MovementJoystick = joystick;
            m.mainCamera = camera;
            m.movementSpeed = speed;
        });
        var hud = PlayScenery.Hud();
        hud.playerCam = look;
        hud.joyStick = stick;
        play.Settle();
        return new PlayerRig
        {
            Player = player, Movement = movement, Character = character, Body = body, Pivot = pivot.Transform,
            Look = look, Stick = joystick, LookArea = area, Walking = walking, Hud = hud,
        };
    }

    /// <summary>Pushes the joystick (the world's axes, which an untouched stick reports).</summary>
    public static void Push(PlayWorld play, float horizontal, float vertical)
    {
        play.World.Input.SetAxis("Horizontal", horizontal);
        play.World.Input.SetAxis("Vertical", vertical);
    }

    /// <summary>Drags on the look area for some frames, in pixels per frame (y down, as the screen's).</summary>
    public void Drag(PlayWorld play, float dx, float dy, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            LookArea.FeedLook(new Vector2(dx, dy));
            play.RunFrames(1);
        }
    }

    public Vector3 FlatPosition => Player.Transform.Position with { Y = 0f };
}
