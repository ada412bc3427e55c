namespace Pellwick.Platform;

/// <summary>A wait defined by its own condition: the routine resumes on the first frame it stops keeping waiting.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
