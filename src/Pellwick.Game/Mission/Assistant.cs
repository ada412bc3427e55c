using System.Collections;

namespace Pellwick.Game;

/// <summary>Instruction panel that shows the current briefing on demand.</summary>
public class Assistant : GameBehaviour
{
    public Text instruction = null!;

    public GameObject Panel = null!;
    public GameObject pauseObject = null!;
    public GameObject skipBtn = null!;
    public GameObject closeButton = null!;
    public GameObject joyStick = null!;
    public GameObject mainCameraObject = null!;

    public Text timer = null!;

    public float time = 30f;

    /// <summary>The panel has closed itself and given the joystick back.</summary>
    public bool startMovement;

    /// <summary>The cinematic camera's route, bound by <see cref="bindEvent"/>.</summary>
    public WayPointMovement? CineCam;

    /// <summary>The skip button.</summary>
    public void Skip() => throw new NotImplementedException();

    /// <summary>Shows the panel with the current briefing.</summary>
    public void ShowAssistant() => throw new NotImplementedException();

    public void onCloseTap() => throw new NotImplementedException();

    public void hidePanel() => throw new NotImplementedException();

    public void showPanel() => throw new NotImplementedException();

    public void OnMoveStart() => throw new NotImplementedException();

    /// <summary>Binds <see cref="CineCam"/> to the object tagged "CineCam", if any.</summary>
    public void bindEvent() => throw new NotImplementedException();

    /// <summary>Types <paramref name="pInstruction"/> into the instruction text, one character every 0.05 s.</summary>
    public IEnumerator showTextTypewriter(string pInstruction) => throw new NotImplementedException();

    /// <summary>Kept for the wiring; no effect.</summary>
    public void DisablePlayer()
    {
    }

    /// <summary>Kept for the wiring; no effect.</summary>
    public void OnStop()
    {
    }
}
