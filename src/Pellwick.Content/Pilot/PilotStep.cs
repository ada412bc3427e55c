namespace Pellwick.Content;

/// <summary>One step of a walkthrough. <see cref="Tick"/> runs once a frame until it returns true.</summary>
public abstract class PilotStep
{
    protected PilotStep(string what) => What = what;

    /// <summary>What the step does, for logs and failure messages.</summary>
    public string What { get; }

    /// <summary>Called once, on the frame the step becomes current.</summary>
    public virtual void Begin(MissionPilot pilot) { }

    /// <summary>Does this frame's part; true when the step is done.</summary>
    public abstract bool Tick(MissionPilot pilot);

    public override string ToString() => What;
}
