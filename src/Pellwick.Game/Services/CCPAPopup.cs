namespace Pellwick.Game;

/// <summary>The consent popup: agree, privacy policy and terms of service.</summary>
public class CCPAPopup : GameBehaviour
{
}
