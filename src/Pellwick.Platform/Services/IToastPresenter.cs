namespace Pellwick.Platform;

/// <summary>Shows a short message inside the game window (the game registers one in the world's services).</summary>
public interface IToastPresenter
{
    void ShowToast(string title, string message, Color accent);
}
