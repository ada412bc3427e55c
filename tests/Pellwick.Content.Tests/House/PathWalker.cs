using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>Test-only: walks the player's character controller along a list of points, the way the movement
/// controller moves it (a displacement per frame with a constant fall), and gives up when it stops making progress.</summary>
internal sealed class PathWalker : GameBehaviour
{
    public const float Speed = 5f;
    public const float StuckSeconds = 1.5f;

    public List<Vector3> Points = new();
    public bool Done;
    public bool Stuck;
    public Vector3 FeetOffset;

    private int next;
    private float bestDistance = float.PositiveInfinity;
    private float sinceProgress;

    public void Walk(IEnumerable<Vector3> points)
    {
        Points = points.ToList();
        next = 0;
        Done = Stuck = false;
        bestDistance = float.PositiveInfinity;
        sinceProgress = 0f;
    }

    protected override void Update()
    {
        if (Done || Stuck || next >= Points.Count) { Done = Done || (!Stuck && next >= Points.Count); return; }
        var controller = GetComponent<CharacterController>()!;
        var feet = Transform.Position + FeetOffset;
        var to = Points[next] - feet;
        var flat = new Vector3(to.X, 0f, to.Z);
        float distance = flat.Length();
        if (distance < 0.12f)
        {
            next++;
            bestDistance = float.PositiveInfinity;
            sinceProgress = 0f;
            return;
        }
        if (distance < bestDistance - 0.01f) { bestDistance = distance; sinceProgress = 0f; }
        else if ((sinceProgress += Time.DeltaTime) > StuckSeconds) { Stuck = true; return; }
        var step = flat / distance * MathF.Min(Speed * Time.DeltaTime, distance);
        controller.Move(new Vector3(step.X, -9.8f * Time.DeltaTime, step.Z));
    }
}
