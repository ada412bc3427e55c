namespace Pellwick.Game;

/// <summary>The survival-step display of the second episode.</summary>
public class SurvivalMode : GameBehaviour
{
}
