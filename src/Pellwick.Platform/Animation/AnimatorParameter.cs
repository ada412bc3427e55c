namespace Pellwick.Platform;

/// <summary>A parameter of a controller with its value at start (triggers start cleared).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultFloat = 0f, int DefaultInt = 0, bool DefaultBool = false);
