namespace Pellwick.Platform;

/// <summary>Marks a public field that its own component fills when it wakes, starts or plays (found by tag or on
/// its object, a cache, a copy made in play): content does not wire it, so <see cref="WiringCheck"/> passes it by.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SetInPlayAttribute : Attribute;
