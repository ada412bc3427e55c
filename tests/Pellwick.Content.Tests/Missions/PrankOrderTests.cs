using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class PrankOrderTests
{
    // What a player sees of each prank, in the order it must happen: his clips' events as they fire on his model,
    // the props they move, the soot on his face and the win screen.
    [Theory]
    [InlineData(7, "EnableMatchBoxAndStick ThrowMatchStick thrown hob-alight EnableFire soot HideMatchBox flames-out hob-doused win")]
    public void The_prank_plays_its_steps_in_order_and_wins(int mission, string steps)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        var events = m.Scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;
        var seen = events.GameObject.AddComponent<PrankRecorder>().Seen;
        var level = LevelSpawner._instance!.currentLevelObject.GameObject;
        var watch = new (string Name, Func<bool> Happened)[]
        {
            ("thrown", () => events.matchStick.Transform.Parent == null),
            ("soot", () => events.BlackFace.ActiveInHierarchy),
            ("hob-alight", () => Find(level, "HobBlaze")?.ActiveInHierarchy == true),
            ("flames-out", () => seen.Contains("EnableFire") && events.fires.All(f => !f.ActiveSelf)),
            ("hob-doused", () => Find(level, "HobBlaze")?.GetComponent<ParticleSystem>() is { StartSize: <= 0f }),
            ("win", () => m.Scene.Hud.WinPanel.ActiveInHierarchy),
        };
        m.Host.RunUntil(() =>
        {
            foreach (var (name, happened) in watch)
                if (!seen.Contains(name) && happened()) seen.Add(name);
            return m.Pilot.Outcome != PilotOutcome.Playing;
        }, 60 * 300);

        Assert.True(m.Pilot.Outcome == PilotOutcome.Won, m.Where());
        var expected = steps.Split(' ');
        Assert.Equal(expected, seen.Where(expected.Contains).ToArray());
    }

    private static GameObject? Find(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).FirstOrDefault(t => t.Name == name)?.GameObject;

    /// <summary>Beside his animation events on the model: notes the first call of each prank event the clips fire.</summary>
    private sealed class PrankRecorder : GameBehaviour
    {
        public readonly List<string> Seen = new();

        private void Note(string name)
        {
            if (!Seen.Contains(name)) Seen.Add(name);
        }

        public void EnableMatchBoxAndStick() => Note(nameof(EnableMatchBoxAndStick));
        public void ThrowMatchStick() => Note(nameof(ThrowMatchStick));
        public void EnableFire() => Note(nameof(EnableFire));
        public void HideMatchBox() => Note(nameof(HideMatchBox));
        public void EnablePieInHand() => Note(nameof(EnablePieInHand));
        public void PlayYummySound() => Note(nameof(PlayYummySound));
        public void EnableSmoke() => Note(nameof(EnableSmoke));
        public void UnparentPie() => Note(nameof(UnparentPie));
        public void ShiftGunInOtherHand() => Note(nameof(ShiftGunInOtherHand));
        public void ChangeFaceAfterShoot() => Note(nameof(ChangeFaceAfterShoot));
    }
}
