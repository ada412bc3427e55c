namespace Pellwick.Platform;

/// <summary>One thing the hands did to the world's input, as a tape keeps it.</summary>
public enum InputTapeOpKind
{
    Key,        // Name = key, X = 1 down / 0 up
    AllKeysUp,
    MouseButton, // X = button, Y = 1 down / 0 up
    Pointer,    // X, Y = position
    Motion,     // X, Y = added pointer motion
    Scroll,     // X
    PointerLock, // X = 1 locked / 0 free
    Axis,       // Name, X = value
    AxisCleared, // Name
    Look,       // X, Y = motion fed to the look area
    LookDegrees, // X, Y = mouse-look turn fed to the look area
    Press,      // Name = button object, X = its index among buttons of that name
    Release,
    Tap,
}
