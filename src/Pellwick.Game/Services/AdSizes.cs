namespace Pellwick.Game;

/// <summary>Sizes of a cross-promotion picture.</summary>
public enum AdSizes
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
