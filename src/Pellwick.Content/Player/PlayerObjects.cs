using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The parts of the player rig that the scene wires to the HUD and the managers.</summary>
public sealed record PlayerObjects(
    GameObject Player,
    Controller3DExample Movement,
    PlayerController State,
    GameObject LookPivot,
    GameObject CameraObject,
    Camera Camera,
    CameraFollowExample Look,
    Animator HeadBob,
    Bloom Bloom,
    CameraShake Shake,
    GameObject HideSensor,
    DetectionScript Detection,
    AudioSource Breathing,
    EnableObjectAnimator Torch);
