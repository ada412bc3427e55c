using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The replay's hands, made where the pilot is made so that they act at the same point of each frame:
/// after the frame's UI pass they do what the recorded hands did, and they note the mission's end.</summary>
public sealed class TapeHands : GameBehaviour
{
    public GamePlayObjects Scene = null!;
    public ReplayInputSource Source = null!;
    public TapePlaybackResult Result = null!;

    [NotCopied] private double startedAt;

    protected override void Start()
    {
        startedAt = World.Clock.Seconds;
        Result.Mission = Constant.CurrLevel;
    }

    protected override void LateUpdate()
    {
        if (!Result.Ended)
        {
            if (Scene.Hud.WinPanel.ActiveInHierarchy) End(PilotOutcome.Won);
            else if (Scene.Hud.FailPanel.ActiveInHierarchy) End(PilotOutcome.Lost);
        }
        Source.PlayInFrame(World);
    }

    private void End(PilotOutcome outcome)
    {
        Result.Outcome = outcome;
        Result.GameTime = (float)(World.Clock.Seconds - startedAt);
        Console.Out.WriteLine(Result.Line());
        Console.Out.Flush();
    }
}
