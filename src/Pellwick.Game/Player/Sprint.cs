using System.Collections;

namespace Pellwick.Game;

/// <summary>The run button and its energy bar.</summary>
public class Sprint : GameBehaviour
{
    /// <summary>Seconds a timed sprint lasts.</summary>
    public float waitTime = 5f;

    /// <summary>Speed of a timed sprint.</summary>
    public float runningSpeed = 10f;

    /// <summary>Speed after a timed sprint.</summary>
    public float walkingSpeed = 3f;

    /// <summary>A timed sprint runs; the bar neither drains nor refills meanwhile.</summary>
    public bool onSprint;

    public Controller3DExample controller = null!;

    /// <summary>Carries the image whose fill amount (0..1) is the energy bar.</summary>
    public GameObject eneryFiller = null!;

    /// <summary>The player camera's animation controller.</summary>
    public Animator cameraController = null!;

    /// <summary>This is the run button shown inside the sprint tutorial.</summary>
    public bool isSprintTutorial;

    /// <summary>Pointer-down handler of the run button.</summary>
    public void onDown() => throw new NotImplementedException();

    /// <summary>Pointer-up handler of the run button.</summary>
    public void onUp() => throw new NotImplementedException();

    /// <summary>Timed sprint toggle; schedules itself by name to end the sprint.</summary>
    public void PlayerSprint() => throw new NotImplementedException();

    /// <summary>One energy-bar change, 0.2 s after a physics step.</summary>
    public IEnumerator FillBar() => throw new NotImplementedException();
}
