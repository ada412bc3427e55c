namespace Pellwick.Game;

/// <summary>The five steps of the survival episode, in order; the value is also the index of the step's instruction text.</summary>
public enum SurvivalSteps
{
    GET_SPADE = 0,
    BURRIED_KEY = 1,
    Find_KEY = 2,
    GET_SPELLBOOK = 3,
    RELIFE = 4,
}
