namespace Pellwick.Game;

/// <summary>Starts the social service and reports app activations.</summary>
public class SocialInitializer : GameBehaviour
{
}
