namespace Pellwick.Game;

/// <summary>How mission components find the scene's shared objects: by the tags of <see cref="Constant.TAG"/>.
/// Each returns null when the scene has no such object, so callers can skip what is missing.</summary>
internal static class SceneLookup
{
    /// <summary>The overlay on the object tagged "HUD".</summary>
    public static HUD? Hud() => GameObject.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>();

    /// <summary>The hint manager on the object tagged "Hint".</summary>
    public static HintManager? Hints() => GameObject.FindWithTag(Constant.TAG.HINT)?.GetComponent<HintManager>();

    /// <summary>The object tagged "Player".</summary>
    public static GameObject? Player() => GameObject.FindWithTag(Constant.TAG.PLAYER);

    /// <summary>The movement control on the player.</summary>
    public static Controller3DExample? Movement() => Player()?.GetComponent<Controller3DExample>();

    /// <summary>The look control on the player's camera: the movement control's camera, else the HUD's.</summary>
    public static CameraFollowExample? Look()
    {
        var camera = Movement()?.mainCamera;
        return camera?.GetComponent<CameraFollowExample>() ?? Hud()?.playerCam;
    }

    /// <summary>The ad placement handler, which outlives the scenes.</summary>
    public static AdPlacementHandler? Ads() => World.Current.FindObjectOfType<AdPlacementHandler>();
}
