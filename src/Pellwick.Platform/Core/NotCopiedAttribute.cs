namespace Pellwick.Platform;

/// <summary>Marks runtime state that a copy made by Instantiate starts without (reset to its default).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
