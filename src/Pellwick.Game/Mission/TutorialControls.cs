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

    /// <summary>Stops walking but leaves the look as it is: a desktop player turns the view with the mouse, and a
    /// scripted turn that took the mouse away would feel like the game grabbing it.</summary>
    public static void FreezeWalking()
    {
        var movement = SceneLookup.Movement();
        if (movement != null) movement.movementSpeed = 0f;
    }

    public static void Restore() => Set(WalkSpeed, LookYawSpeed, LookPitchSpeed);

    /// <summary>Eases the player's view (the pivot tagged "PlayerCam") over 1 s to look at <paramref name="target"/>;
    /// the player's own look input ends the turn at once.</summary>
    public static void TurnCameraTowards(GameObject? target)
    {
        if (target == null) return;
        SceneLookup.Look()?.TurnTowards(target.Transform.Position, 1f);
    }
}
