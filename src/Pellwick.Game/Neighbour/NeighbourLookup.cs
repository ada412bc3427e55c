namespace Pellwick.Game;

/// <summary>How the neighbour's components find the scene's shared objects; each returns null when the scene has none.</summary>
internal static class NeighbourLookup
{
    /// <summary>The sound manager of the current world.</summary>
    public static SoundManager? Sounds() => SoundManager.instance is { IsDestroyed: false } shared && shared.World == World.Current
        ? shared
        : World.Current.FindObjectOfType<SoundManager>();

    /// <summary>The object tagged "Enemy".</summary>
    public static GameObject? Neighbour() => GameObject.FindWithTag(Constant.TAG.ENEMY);

    /// <summary>The waypoint routine on the neighbour.</summary>
    public static WayPointMovement? Route() => Neighbour()?.GetComponent<WayPointMovement>();

    /// <summary>The ambience whose three sources a voice line lowers.</summary>
    public static EnvironmentSoundChange? Ambience() => World.Current.FindObjectOfType<EnvironmentSoundChange>();
}
