namespace Pellwick.Game;

/// <summary>The player's control speeds the tutorial steps freeze and restore.</summary>
internal static class TutorialControls
{
    /// <summary>Walking speed the tutorial gives back.</summary>
    public const float WalkSpeed = 3f;

    /// <summary>Yaw speed the tutorial gives back (and leaves on while only swiping is allowed).</summary>
    public const float LookYawSpeed = 500f;

    /// <summary>Pitch speed the tutorial gives back.</summary>
    public const float LookPitchSpeed = 1f;

    public static void Set(float movementSpeed, float horizontalLookSpeed, float verticalLookSpeed)
    {
        var movement = SceneLookup.Movement();
        if (movement != null) movement.movementSpeed = movementSpeed;
        var look = SceneLookup.Look();
        if (look == null) return;
        look.HorizontalRotationSpeed = horizontalLookSpeed;
        look.VerticalRotationSpeed = verticalLookSpeed;
    }

    public static void Freeze() => Set(0f, 0f, 0f);

    public static void Restore() => Set(WalkSpeed, LookYawSpeed, LookPitchSpeed);

    /// <summary>Turns the player's camera (tagged "PlayerCam") over 1 s to look at <paramref name="target"/>.</summary>
    public static void TurnCameraTowards(GameObject? target)
    {
        var camera = GameObject.FindWithTag(Constant.TAG.PLAYER_CAM);
        if (camera == null || target == null) return;
        var direction = target.Transform.Position - camera.Transform.Position;
        if (direction.LengthSquared() < 1e-8f) return;
        camera.Transform.TweenRotate(Quat.ToEuler(Quat.LookRotation(direction)), 1f);
    }
}
