namespace Pellwick.Platform;

/// <summary>Draws a shown house ad over the game (the game registers one in the world's services).</summary>
public interface IHouseAdPresenter
{
    /// <summary>Puts the ad up; it stays until <see cref="HouseAdDisplay.Close"/> succeeds.</summary>
    void Present(HouseAdDisplay display);
}
