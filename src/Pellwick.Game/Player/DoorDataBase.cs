namespace Pellwick.Game;

/// <summary>The process-wide list of door records.</summary>
public static class DoorDataBase
{
    /// <summary>Lives as long as the program runs.</summary>
    public static List<DoorModel> doorModel = [];
}
