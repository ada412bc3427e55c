namespace Pellwick.Game;

/// <summary>Axis about which <see cref="RotateAll"/> spins.</summary>
public enum Directions
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
    FORWARD = 4,
    BACK = 5,
    ALL = 6,
}
