namespace Pellwick.Platform;

/// <summary>Drives a rig of named parts through a graph of clips chosen by parameters.</summary>
public sealed class Animator : Behaviour
{
}
