namespace Pellwick.Game;

/// <summary>Lets the player speed up or skip the start cinematic.</summary>
public class StartCinematicController : GameBehaviour
{
    /// <summary>The controller created last.</summary>
    public static StartCinematicController? Instance;

    /// <summary>Factor on each camera waypoint's time scale; 4 while fast-forward is held.</summary>
    public int speedMultiplier = 1;

    /// <summary>Fast-forward pressed: multiplies <see cref="speedMultiplier"/> by 4.</summary>
    public void FastForwardDown() => throw new NotImplementedException();

    /// <summary>Fast-forward released: <see cref="speedMultiplier"/> back to 1.</summary>
    public void FastForwardUp() => throw new NotImplementedException();

    /// <summary>Skip button: gives control to the player at once.</summary>
    public void EnableControls() => throw new NotImplementedException();
}
