namespace Pellwick.Game;

/// <summary>The fixed briefing texts: one per mission and one per survival step.</summary>
public static class AssistantText
{
    /// <summary>Mission briefings; entry i belongs to mission i + 1.</summary>
    public static readonly IReadOnlyList<string> Instruction =
    [
        "This is your neighbor, Mr. Pellwick. He hates kids. Let's teach him a lesson. Give him a present which will blow his mind.",
        "Your neighbor is sleeping but the main door is open. Let's have some fun by giving your neighbor company of rats.",
        "Your neighbor is going to take bath. Let's give him a shock by putting the battery near the tub to produce the current flow!",
        "Neighbor is sleeping in other bed room. Let's scare him with some Skeleton.",
        "Your neighbor is going to take bath again. Let's add some hair remover in his shampoo!",
        "Your neighbor is good in skating. Let's tune his skate board and test his skating skills.",
        "What is this smell. May be neighbor is cooking something special. Let's give him some flame of fire.",
        "Your neighbor has baked a pie and ready to eat. Let's give his pie a flavour of chilli sauce. ",
        "Your neighbor is getting ready after taking a bath. Let's add some itch powder in his talcum powder!",
        "Your neighbor is planting cactus to keep kids away. Put a crab in the plant hole.",
        "Your neighbor is afraid of ghosts. Let's make a fake ghost and prank your neighbor to teach him a lesson.",
        "Your neighbor is getting his guns ready for fake ghost. Let's add some bullets in his guns, So he will shoot himself while checking it. But before that distract him from there to perform your task..!!!",
    ];

    /// <summary>Survival-step texts, indexed by <see cref="SurvivalSteps"/>.</summary>
    public static readonly IReadOnlyList<string> InstructionHard =
    [
        "Find the Spade.",
        "Use spade to dig grave and find Key to secret chamber.",
        "Find key To the basement",
        "Find The Spell Book",
        "Relife The puppet",
    ];
}
