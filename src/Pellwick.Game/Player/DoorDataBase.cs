namespace Pellwick.Game;

/// <summary>The process-wide list of door records.</summary>
public static class DoorDataBase
{
}
