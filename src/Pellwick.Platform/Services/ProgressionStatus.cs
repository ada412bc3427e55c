namespace Pellwick.Platform;

/// <summary>What happened to a level or mission in a progression event.</summary>
public enum ProgressionStatus { Start, Complete, Fail }
