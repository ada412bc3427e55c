namespace Pellwick.Game;

/// <summary>The web pages the menu may send the player to, as the host's settings give them (absolute http or https).</summary>
public interface IWebAddresses
{
    /// <summary>The game's store page, where a rating is left; the game's identifier is added as its "id" query.</summary>
    Uri StorePage { get; }

    /// <summary>The maker's privacy policy.</summary>
    Uri PrivacyPolicy { get; }
}
