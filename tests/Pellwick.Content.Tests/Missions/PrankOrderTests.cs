/*
 * Checks that three pranks show their steps in the right order, mixing two sources in one list. A
 * recorder on his model notes the clips' events as they fire, and a table of named conditions,
 * polled while the mission runs, notes states that no event reports, such as soot on his face or
 * the win panel. Each name goes in once, at its first occurrence. After the win the list is
 * reduced to the names the mission expects and must equal them exactly.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class PrankOrderTests
{
    // What a player sees of each prank, in the order it must happen: his clips' events as they fire on his model,
    // the props they move, the soot on his face and the win screen.
    [Theory]
    [InlineData(7, "EnableMatchBoxAndStick ThrowMatchStick thrown hob-alight EnableFire soot HideMatchBox flames-out hob-doused win")]
    [InlineData(12, "hunting-the-clock seeing-his-guns ShiftGunInOtherHand gun-in-hand ChangeFaceAfterShoot soot win")]
    [InlineData(8, "seated EnablePieInHand table-slice-gone PlayYummySound EnableSmoke slice-dropped UnparentPie rubbing-tummy win")]
    public void The_prank_plays_its_steps_in_order_and_wins(int mission, string steps)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        var events = m.Scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;
        // This is the recorder's own list, not a snapshot: the clips' events and the polled
        // conditions below both append to it, which is what puts them in one common order.
        var seen = events.GameObject.AddComponent<PrankRecorder>().Seen;
        var level = LevelSpawner._instance!.currentLevelObject.GameObject;
        var body = m.Scene.Neighbour.GetComponent<EnemyAnimationController>()!;
        var model = events.Transform;
        // The conditions are polled from top to bottom, so of two that first hold in the same poll
        // the upper one is listed first. Those that ask what has been seen already would otherwise
        // be met too early: flames that are out mean something only after EnableFire, and an
        // active gun only after ShiftGunInOtherHand.
        var watch = new (string Name, Func<bool> Happened)[]
        {
            ("thrown", () => events.matchStick.Transform.Parent == null),
            ("soot", () => events.BlackFace.ActiveInHierarchy),
            ("hob-alight", () => Find(level, "HobBlaze")?.ActiveInHierarchy == true),
            ("flames-out", () => seen.Contains("EnableFire") && events.fires.All(f => !f.ActiveSelf)),
            ("hob-doused", () => Find(level, "HobBlaze")?.GetComponent<ParticleSystem>() is { StartSize: <= 0f }),
            // on the chair's seat, not beside it, while he eats
            ("seated", () => body.Curr_State == Enemy_States.Eating && Flat(model.Position - MissionEight.Seat) < 0.15f),
            ("table-slice-gone", () => PiePiece.Instance is { } pie && !pie.tablePiePiece.ActiveInHierarchy),
            ("slice-dropped", () => seen.Contains("EnablePieInHand") && events.piePiece.Transform.Parent == null),
            ("rubbing-tummy", () => body.Curr_State == Enemy_States.RubbingTummy),
            ("hunting-the-clock", () => body.Curr_State == Enemy_States.Searching && Flat(model.Position - MissionTwelve.HuntingTheClock) < 1f),
            ("seeing-his-guns", () => seen.Contains("hunting-the-clock") && body.Curr_State == Enemy_States.SeeingGun && Flat(model.Position - MissionTwelve.AtTheRack) < 0.2f),
            ("gun-in-hand", () => seen.Contains("ShiftGunInOtherHand") && events.GunR.ActiveInHierarchy),
            ("win", () => m.Scene.Hud.WinPanel.ActiveInHierarchy),
        };
        m.Host.RunUntil(() =>
        {
            // A condition is no longer evaluated once its name is listed, so a state that comes
            // and goes, like the soot, keeps the place of its first appearance.
            foreach (var (name, happened) in watch)
                if (!seen.Contains(name) && happened()) seen.Add(name);
            // The outcome is read after the conditions, so the poll that ends the run can still
            // add the win.
            return m.Pilot.Outcome != PilotOutcome.Playing;
        }, 60 * 300);

        Assert.True(m.Pilot.Outcome == PilotOutcome.Won, m.Where());
        var expected = steps.Split(' ');
        // Names outside this mission's steps are dropped, so EnableSmoke during mission 7 does no
        // harm. A missing step leaves the list shorter and a swapped pair leaves it in another
        // order; either fails.
        Assert.Equal(expected, seen.Where(expected.Contains).ToArray());
    }

    /// <summary>
    /// Distance on the ground, leaving height out: an offset of (0.1, 0.9, 0.1) gives about 0.14
    /// and still counts as on the seat, whose limit is 0.15.
    /// </summary>
    private static float Flat(System.Numerics.Vector3 v) => new System.Numerics.Vector2(v.X, v.Z).Length();

    /// <summary>
    /// Inactive objects are searched too, since a prop may be switched off until its moment. A
    /// missing one gives null, which the conditions read as not happened yet.
    /// </summary>
    private static GameObject? Find(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).FirstOrDefault(t => t.Name == name)?.GameObject;

    /// <summary>Beside his animation events on the model: notes the first call of each prank event the clips fire.</summary>
    private sealed class PrankRecorder : GameBehaviour
    {
        public readonly List<string> Seen = new();

        private void Note(string name)
        {
            // Clips may fire the same event again; a second entry would make the final list longer
            // than the expected steps.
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
