using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Character;

public class NeighbourShowcaseTests
{
    public static TheoryData<Enemy_States> EveryState()
    {
        var data = new TheoryData<Enemy_States>();
        foreach (var s in Enum.GetValues<Enemy_States>()) data.Add(s);
        return data;
    }

    /// <summary>Every state plays through its events on the stage with no error and no warning: a prop an event needs
    /// is missing, an event has no receiver, or a clip poses a part the rig lacks, would all show here.</summary>
    [Theory]
    [MemberData(nameof(EveryState))]
    public void Every_state_plays_on_the_stage_without_a_complaint(Enemy_States state)
    {
        var (world, host) = CharacterWorld.Create();
        using var log = new LogCapture();
        world.Scenes.Register(NeighbourShowcase.Name, s => NeighbourShowcase.Build(s, state, holdAt: 7f));
        world.Scenes.LoadSceneNow(NeighbourShowcase.Name);
        host.RunSeconds(4f);
        var model = GameObject.FindWithTag(NeighbourFactory.AlertTag)!;
        Assert.Equal(0f, model.GetComponent<Animator>()!.Speed); // held at the chosen moment
        Assert.Empty(log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
    }

    [Theory]
    [InlineData("Shock", Enemy_States.Shock)]
    [InlineData(" readingbook ", Enemy_States.ReadingBook)]
    [InlineData("", Enemy_States.Walk)]
    [InlineData("Dance", Enemy_States.Walk)]
    [InlineData("27", Enemy_States.Walk)]
    public void The_state_comes_from_the_environment_with_a_safe_default(string text, Enemy_States expected)
    {
        var before = Environment.GetEnvironmentVariable(NeighbourShowcase.StateVariable);
        try
        {
            Environment.SetEnvironmentVariable(NeighbourShowcase.StateVariable, text);
            Assert.Equal(expected, NeighbourShowcase.ReadState());
        }
        finally { Environment.SetEnvironmentVariable(NeighbourShowcase.StateVariable, before); }
    }
}
