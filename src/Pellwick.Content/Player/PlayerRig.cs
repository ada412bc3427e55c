using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Builds the player: the "Player" object with its character controller and walking sound, the
/// "Cocoon" body, the look pivot (tagged "PlayerCam", with its sphere collider) that holds the main camera
/// with the look control, head bob, bloom and shake, the "HideCollider" sensor, and the detection light.</summary>
public static class PlayerRig
{
    /// <summary>Where the look pivot sits under the player; the hiding return puts it back exactly here.</summary>
    public static readonly Vector3 PivotLocalPosition = new(0f, 2f, 0f);

    /// <summary>The capsule: 1.7 m tall with its feet 0.57 m above the player's origin, so the eye
    /// (pivot plus the camera's 0.12 m) is 1.55 m above the floor, a child's height.</summary>
    public const float CapsuleHeight = 1.7f;
    public const float CapsuleRadius = 0.3f;

    /// <summary>The layer of the player's visible body.</summary>
    public const int BodyLayer = 8;
    public const float FeetAboveOrigin = 0.57f;

    public static PlayerObjects Build(Vector3 standingOn, float yaw = 0f)
    {
        var player = new GameObject("Player") { Tag = Constant.TAG.PLAYER };
        player.Transform.Position = standingOn - new Vector3(0f, FeetAboveOrigin, 0f);
        player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        player.AddComponent<CharacterController>(c =>
        {
            c.Radius = CapsuleRadius;
            c.Height = CapsuleHeight;
            c.Center = new Vector3(0f, FeetAboveOrigin + CapsuleHeight * 0.5f, 0f);
            c.StepOffset = 0.3f;
            c.SlopeLimit = 45f;
        });
        // the body never tumbles: all rotation frozen, and the controller, not gravity, moves it
        player.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; r.FreezeRotation = true; });
        player.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Walking); a.Loop = true; a.Volume = 0.5f; a.Enabled = false; });

        // on its own layer, so the start cinematic's camera flies past a player who is not there yet
        var cocoon = new GameObject("Cocoon") { Layer = BodyLayer };
        cocoon.Transform.SetParent(player.Transform, worldPositionStays: false);
        cocoon.Transform.LocalPosition = new Vector3(0f, FeetAboveOrigin + CapsuleHeight * 0.5f, 0f);
        cocoon.Transform.LocalScale = new Vector3(CapsuleRadius * 2f, CapsuleHeight * 0.5f, CapsuleRadius * 2f);
        cocoon.AddComponent<MeshRenderer>(r => { r.Mesh = PrimitiveMeshes.Capsule; r.Material = new Material("PlayerBody") { Color = new Color(0.3f, 0.5f, 0.85f) }; r.CastShadows = false; });

        var pivot = new GameObject("PlayerCamRig") { Tag = Constant.TAG.PLAYER_CAM };
        pivot.Transform.SetParent(player.Transform, worldPositionStays: false);
        pivot.Transform.LocalPosition = PivotLocalPosition;
        pivot.AddComponent<SphereCollider>(s => { s.Radius = 0.25f; s.IsTrigger = true; });

        var cameraObject = new GameObject("Main Camera") { Tag = Constant.TAG.MAIN_CAMERA };
        cameraObject.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        cameraObject.Transform.LocalPosition = ResetGameplayScene.MainCameraLocalPosition;
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.FieldOfView = ResetGameplayScene.FieldOfView;
            c.NearClip = 0.05f;
            c.FarClip = 80f;
            c.ClearFlags = CameraClearFlags.Skybox;
        });
        cameraObject.AddComponent<AudioListener>();
        var look = cameraObject.AddComponent<CameraFollowExample>();
        var bob = cameraObject.AddComponent<Animator>(a => a.Controller = HeadBob.Controller);
        var bloom = cameraObject.AddComponent<Bloom>(b => { b.Intensity = ResetGameplayScene.BloomIntensity; b.Threshold = 0.7f; });
        var shake = cameraObject.AddComponent<CameraShake>(s =>
        {
            s.shakeAmount = ResetGameplayScene.ShakeAmount;
            s.shakeDuration = ResetGameplayScene.ShakeDuration;
            s.smoothAmount = ResetGameplayScene.ShakeSmoothing;
            s.smooth = true;
        });

        var breathing = new GameObject("Breathing");
        breathing.Transform.SetParent(player.Transform, worldPositionStays: false);
        var breath = breathing.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Breathing); a.Loop = true; a.Volume = 0.35f; a.Enabled = false; });

        var sensor = new GameObject("HideSensor") { Tag = Constant.TAG.HIDE_COl };
        sensor.Transform.SetParent(player.Transform, worldPositionStays: false);
        sensor.Transform.LocalPosition = new Vector3(0f, FeetAboveOrigin + 1f, 0f);
        sensor.AddComponent<SphereCollider>(s => { s.Radius = 0.3f; s.IsTrigger = true; });

        // the torch-like light that walks with the player (off in mission 9, the dark house)
        var detectionObject = new GameObject("Detection");
        detectionObject.Transform.SetParent(player.Transform, worldPositionStays: false);
        detectionObject.Transform.LocalPosition = new Vector3(0f, FeetAboveOrigin + 1.2f, 0.2f);
        detectionObject.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = new Color(0.75f, 0.8f, 1f); l.Intensity = 0.5f; l.Range = 4f; });
        // its own small sensor: the door and puppet volumes it remembers notice this, not the body
        detectionObject.AddComponent<SphereCollider>(s => { s.Radius = 0.3f; s.IsTrigger = true; });
        var detection = detectionObject.AddComponent<DetectionScript>(d => { d.player = player; d.playerCam = cameraObject; });
        PuppetRevival.Build(detection, cameraObject.Transform);

        var movement = player.AddComponent<Controller3DExample>(m => { m.mainCamera = cameraObject; m.breathing = breath; });
        var state = player.AddComponent<PlayerController>(p => p.cameraShake = shake);
        return new PlayerObjects(player, movement, state, pivot, cameraObject, camera, look, bob, bloom, shake, sensor, detection, breath);
    }
}
