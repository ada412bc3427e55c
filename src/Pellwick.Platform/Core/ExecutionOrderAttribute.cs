namespace Pellwick.Platform;

/// <summary>Runs a component type's Awake, Start and per-frame calls before (negative) or after (positive)
/// the default order 0; ties go by creation order.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
