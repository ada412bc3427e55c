namespace Pellwick.Game;

/// <summary>Page-indicator button of the story board; its object's name is the page number.</summary>
public class ButtonAction : GameBehaviour
{
    /// <summary>Selects the page named by this button's object.</summary>
    public void CallParentFunction()
    {
        var paged = World.FindObjectOfType<PagedScrollView>();
        if (paged == null) return;
        if (!int.TryParse(Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int page) || page < 1)
        {
            Log.Warning($"page button '{Name}' is not named by a page number (1, 2, ...); it selects nothing");
            return;
        }
        paged.GoToPage(page - 1); // the names count from 1, the view from 0
    }
}
