namespace Pellwick.Platform;

/// <summary>The kinds of animator parameter; a trigger is a bool that the transition using it clears.</summary>
public enum AnimatorParameterType { Float, Int, Bool, Trigger }
